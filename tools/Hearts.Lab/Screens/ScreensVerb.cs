namespace Hearts.Lab.Screens;

/// <summary>Reaches the screens of one area by playing and clicking. Every class that implements this is run.</summary>
internal interface ITour
{
    void Run(Camera camera);
}

/// <summary>Saves what devices show, and notes the faults that each picture shows.</summary>
internal sealed class Camera(string folder, int width)
{
    /// <summary>Long enough for a panel to open over its backdrop, or to close.</summary>
    private const float SettlingSeconds = 0.7f;

    public void Shoot(TestDevice device, string name, float after = SettlingSeconds)
    {
        device.Run(after);
        var file = Path.Combine(folder, $"{name}.png");
        device.Screenshot(file, width, (int)(width * SceneTree.Height / SceneTree.Width));
        var faults = ScreenCheck.Faults(device, file).ToList();
        Faults.AddRange(faults.Select(fault => $"{name} {fault}"));
        Output.Result(new { screen = name, file, faults });
    }

    public List<string> Faults { get; } = [];
}

internal sealed class ScreensVerb : IVerb
{
    public string Usage => "screens DIR [--only TOUR] [--width PIXELS]";

    public void Run(Arguments arguments)
    {
        var camera = new Camera(arguments.First("a folder for the pictures"), arguments.Number("width", 540));
        var only = arguments.Text("only") ?? "";
        foreach (var tour in Program.Each<ITour>())
        {
            if (tour.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
            {
                Output.Progress(tour.GetType().Name);
                tour.Run(camera);
            }
        }

        Check.That(camera.Faults.Count == 0, string.Join(Environment.NewLine, ["Faults on the screens:", .. camera.Faults]));
    }
}
