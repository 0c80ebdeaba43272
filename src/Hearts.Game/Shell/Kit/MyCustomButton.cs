using System.Diagnostics.CodeAnalysis;

namespace Hearts.Game.Shell;

/// <summary>A button that gives a little when it is clicked, and can count its clicks as an analytics event.</summary>
public class MyCustomButton : Button
{
    private const float PunchSeconds = 0.2f;

    private Vector2 defaultScaleVector3 = Vector2.One;
    private Tween? punch;

    public MyCustomButton(string name, params IEnumerable<Node> children)
        : base(children)
    {
        Name = name;
        Clicked += Pressed;
    }

    public Vector2 PressedVector3 { get; init; } = new(-0.05f);

    /// <summary>The analytics event of a click, if it has one.</summary>
    public string? EventName { get; set; }

    [MemberNotNullWhen(true, nameof(EventName))]
    public bool isSendingEvent => EventName is not null;

    protected override void Start() => defaultScaleVector3 = Scale == Vector2.Zero ? Vector2.One : Scale;

    private void Pressed()
    {
        punch?.Stop();
        punch = this.PunchScale(PressedVector3, PunchSeconds).Then(() => Scale = defaultScaleVector3);
        if (isSendingEvent)
        {
            AnalyticsService.instance.SendCustomEvent(EventName);
        }
    }
}
