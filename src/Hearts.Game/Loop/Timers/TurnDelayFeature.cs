namespace Hearts.Game.Loop;

public sealed class TurnDelayFeature(Contexts contexts) : Feature(new CreateDefaultTurnDelaySystem(contexts));

/// <summary>Sets the pause around the turns of an online match.</summary>
public sealed class CreateDefaultTurnDelaySystem(Contexts contexts) : InitializeSystem(contexts)
{
    private const float Seconds = 1;

    public override void Initialize() => core.ReplaceTurnDelay(Seconds);
}
