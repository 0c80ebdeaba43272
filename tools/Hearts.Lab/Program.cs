namespace Hearts.Lab;

/// <summary>
/// A job of the Lab. Results go to standard output, a JSON object a line; progress goes to standard error.
/// </summary>
internal interface IVerb
{
    /// <summary>The verb's name, and after a space its options.</summary>
    string Usage { get; }

    /// <summary>Does the job, and throws if it fails.</summary>
    void Run(Arguments arguments);
}

internal static class Program
{
    public const int Failed = 1;
    private const int WrongUsage = 2;

    /// <summary>One of each class of the Lab that implements <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> Each<T>() => typeof(Program).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private static int Main(string[] args)
    {
        StillCalendar.PinCulture();
        var verbs = Each<IVerb>().ToList();
        try
        {
            var verb = verbs.Find(verb => verb.Usage.Split(' ')[0] == args.FirstOrDefault())
                ?? throw new UsageException("Name a verb.");
            verb.Run(new Arguments(args[1..]));
            return 0;
        }
        catch (UsageException wrong)
        {
            Console.Error.WriteLine(wrong.Message);
            verbs.ForEach(verb => Console.Error.WriteLine($"  {verb.Usage}"));
            return WrongUsage;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Failed;
        }
    }
}
