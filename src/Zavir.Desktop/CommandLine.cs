/*
 * Turns the argument array into a CommandLine whose fields the commands read. Parse walks the
 * array once with a single index, which its local functions move forward as they take values. It
 * checks each option by itself; which options go together is left to the command, as
 * CheckLevelsCommand does.
 */
using System.Globalization;
using Zavir.Engine.Timing;

namespace Zavir.Desktop;

/// <summary>The program's arguments; an unknown or malformed one is a <see cref="FormatException"/> with a clear message.</summary>
internal sealed class CommandLine
{
    public bool Headless;
    public bool CheckLevels;
    /// <summary>
    /// Left empty when no name follows the option, which CheckLevelsCommand takes as all levels of
    /// the build order.
    /// </summary>
    public List<string> CheckLevelNames = new();
    /// <summary>
    /// Null means the option was not given, which lets a command refuse it or put in its own
    /// default.
    /// </summary>
    public string? Scene;
    public string? DataDir;
    /// <summary>
    /// Repeats add up in the order given, while a repeated single-value option keeps its last
    /// value.
    /// </summary>
    public List<string> ContentDirs = new();
    public string? InputFile;
    public double? Seconds;
    /// <summary>Null: headless runs and the level check step 1/60 s a frame, the window the real time of each frame.</summary>
    public double? FrameTime;
    public int? Seed;
    public string? ReportFile;
    public string? ScreenshotFile;
    public string? RecordFile;

    /// <summary>A day: longer runs are mistakes, and a headless run of 1e12 seconds would never end.</summary>
    public const double MaxSeconds = 86_400;

    public static CommandLine Parse(string[] args)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves the shared i onto the value, so afterwards args[i] is the value and no longer
            // the option. At the end of the array i stays put, and the message names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            double Number(double min)
            {
                // Saved before Value moves i, so the error can still name the option.
                var name = args[i];
                var text = Value();
                // Written as !(value >= min) so that NaN is refused too, since every comparison
                // with NaN is false.
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value >= min) || double.IsInfinity(value))
                    throw new FormatException($"{name} needs a number of at least {min.ToString(CultureInfo.InvariantCulture)}, not \"{text}\"");
                return value;
            }
            switch (args[i])
            {
                case "--headless": options.Headless = true; break;
                // Takes names up to the next argument starting with "--". In "--check-levels A B
                // --seed 3" it adds A and B and stops on B, so the loop goes on at --seed.
                case "--check-levels":
                    options.CheckLevels = true;
                    while (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) options.CheckLevelNames.Add(args[++i]);
                    break;
                case "--scene": options.Scene = Value(); break;
                case "--data-dir": options.DataDir = Value(); break;
                case "--content": options.ContentDirs.Add(Value()); break;
                case "--input": options.InputFile = Value(); break;
                case "--seconds":
                    options.Seconds = Number(0);
                    // Number has moved i, so args[i] in the message is the text that was typed.
                    // Exactly 86400 is accepted.
                    if (options.Seconds > MaxSeconds)
                        throw new FormatException($"--seconds can be at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (a day), not \"{args[i]}\"");
                    break;
                case "--frame-time":
                    // The minimum keeps out zero and negative frame times.
                    var frameTime = Number(0.0001);
                    options.FrameTime = frameTime;
                    // The engine caps a frame at a third of a second, so a longer one would not be the frame time asked for.
                    if (frameTime > GameTime.MaxFrameSeconds)
                        throw new FormatException($"--frame-time can be at most a third of a second ({GameTime.MaxFrameSeconds.ToString("0.####", CultureInfo.InvariantCulture)}), not {args[i]}");
                    break;
                case "--seed":
                    var seedText = Value();
                    // A number outside the int range, such as 3000000000, fails here just as text
                    // does; negative seeds are accepted.
                    options.Seed = int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed : throw new FormatException($"--seed needs a whole number, not \"{seedText}\"");
                    break;
                case "--report": options.ReportFile = Value(); break;
                case "--screenshot": options.ScreenshotFile = Value(); break;
                case "--record": options.RecordFile = Value(); break;
                // Matching is exact and case-sensitive, so "--Headless" ends up here, as does a
                // bare word that no option has taken.
                default: throw new FormatException($"Unknown argument \"{args[i]}\". Usage: Zavir [--headless | --check-levels [NAME...]] [--scene NAME] [--data-dir DIR] [--content DIR]... [--input FILE] [--seconds S] [--frame-time F] [--seed N] [--report FILE] [--screenshot FILE] [--record FILE]");
            }
        }
        return options;
    }
}
