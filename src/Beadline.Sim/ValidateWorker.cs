using System.Globalization;

namespace Beadline.Sim;

/// <summary>
/// A worker of a fanned-out <c>validate</c>: reads one level number per line from
/// <paramref name="input"/>, answers each with that level's line, and ends when the input does.
/// Exits 1 when any run threw or logged an error.
/// </summary>
public static class ValidateWorker
{
    public static int Serve(ValidateOptions options, TextReader input, TextWriter output)
    {
        bool failed = false;
        while (input.ReadLine() is { } request)
        {
            if (!int.TryParse(request, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level <= 0)
            {
                output.WriteLine(LevelValidation.Lost(0, options.Seeds, $"not a level number: '{request}'"));
                output.Flush();
                failed = true;
                continue;
            }
            output.WriteLine(LevelValidation.Line(level, options.Seeds, options.Seconds, out bool levelFailed));
            output.Flush();
            failed |= levelFailed;
        }
        return failed ? 1 : 0;
    }
}
