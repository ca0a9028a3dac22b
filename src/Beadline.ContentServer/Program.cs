/*
 * Hands the arguments and standard output to CommandLine, whose result becomes the exit code.
 */
using Beadline.ContentServer;

return await CommandLine.RunAsync(args, Console.Out).ConfigureAwait(false);
