namespace Beadline.Sim;

/// <summary>Headless command-line tool: every command prints one JSON object per line.</summary>
public static class Program
{
    public static int Main(string[] args) => CommandRouter.Run(args, Console.Out, Console.Error);
}
