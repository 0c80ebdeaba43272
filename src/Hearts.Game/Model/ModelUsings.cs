global using Hearts.Ecs;
global using Hearts.Game.Model;
