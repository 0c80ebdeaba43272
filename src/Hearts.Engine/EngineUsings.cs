global using System.Numerics;
global using Hearts.Engine.Drawing;
global using Hearts.Engine.Input;
global using Hearts.Engine.Motion;
global using Hearts.Engine.Scene;
global using Hearts.Engine.Storage;
global using Hearts.Engine.Text;
global using SkiaSharp;
