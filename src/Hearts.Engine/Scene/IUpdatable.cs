namespace Hearts.Engine.Scene;

/// <summary>A node that takes a step in every frame in which it is active in the scene.</summary>
public interface IUpdatable
{
    void Update();
}
