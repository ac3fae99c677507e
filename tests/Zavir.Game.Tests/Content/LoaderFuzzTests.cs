/*
 * Damages shipped content at random and checks how the loader takes it. Each round of either test
 * picks a shipped file, passes its text through Mutate, writes the result to a temporary place and
 * loads it. A SceneFileException counts as a proper refusal, while anything else is noted in a
 * list that must be empty at the end. The scene and prefab test also plays a file that loads for a
 * few frames, with SceneUsing finding a scene to play it in. Both tests start their own Random
 * from the same seed, so the order of the random draws decides which mutations are tried.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;

namespace Zavir.Game.Tests.Content;

/// <summary>
/// Random small mutations of the shipped scenes, prefabs and level solutions, each loaded as a player's content
/// folder or input file would be: the loader may refuse a file only with its own file:line:column error, never
/// with any other exception.
/// </summary>
public class LoaderFuzzTests
{
    /// <summary>
    /// Rounds in each test. It also sets the least number of refusals the scene and prefab test
    /// accepts, 300 / 4 = 75.
    /// </summary>
    const int Mutations = 300;
    /// <summary>
    /// Fixed, so that a round named in a failure comes out the same on the next run over the same
    /// files. Adding or removing one random draw changes the mutations that follow it.
    /// </summary>
    const int Seed = 1809;

    // Characters that YAML gives a meaning to, and a few that it does not.
    const string Noise = "[]{}:-,#&*!|>'\"%@`? \n\t0123456789.eExyz~";

    /// <summary>
    /// Values put in place of a real one: numbers too large for a double (-1e309) or for a 32-bit
    /// integer (99999999999), values of the wrong type, and quotes or brackets left open.
    /// </summary>
    static readonly string[] Tokens = ["1e308", "-1e309", ".nan", ".inf", "-1", "0", "99999999999", "null", "~", "\"\"", "[]", "{}", "true", "prefab:hero", "*a", "&a", "!!binary", "[[[[", "{a: [", "'"];

    [Fact]
    public void MutatedScenesAndPrefabsFailOnlyWithTheLoadersOwnError()
    {
        // The file list is sorted because GetFiles promises no order, and the seed picks files by
        // their index.
        var builtIn = ContentLibrary.FindBuiltInFolder();
        var files = Directory.GetFiles(Path.Combine(builtIn, "scenes"), "*.yaml")
            .Concat(Directory.GetFiles(Path.Combine(builtIn, "prefabs"), "*.yaml"))
            .Order(StringComparer.Ordinal)
            .ToArray();
        var random = new Random(Seed);
        var escaped = new List<string>();
        var refused = 0;
        // Each round gets its own numbered folder in here, so a mutated file from one round is not
        // among the content of the next.
        var scratch = Directory.CreateTempSubdirectory("zavir-fuzz-");
        try
        {
            for (var round = 0; round < Mutations; round++)
            {
                var source = files[random.Next(files.Length)];
                // The parent folder's name, "scenes" or "prefabs". The copy goes under the same
                // kind and name, so that loading by that name can reach it.
                var kind = Path.GetFileName(Path.GetDirectoryName(source))!;
                var name = Path.GetFileNameWithoutExtension(source);
                var (text, mutation) = Mutate(File.ReadAllText(source), random);
                var folder = Path.Combine(scratch.FullName, round.ToString());
                Directory.CreateDirectory(Path.Combine(folder, kind));
                File.WriteAllText(Path.Combine(folder, kind, name + ".yaml"), text);
                using var game = HeadlessGame.Create([GameComponents.Assembly], [folder]);
                try
                {
                    // A prefab is checked by itself first. If that refuses it, the exception skips
                    // the scene below.
                    if (kind == "prefabs") game.Runtime.Scenes.CheckPrefab(name);
                    // A file that loads is also played a little, as its first frames would be.
                    if (SceneUsing(kind, name, builtIn) is { } scene)
                    {
                        // For a scene this is the mutated file itself; for a prefab it is a
                        // shipped scene that places it. A prefab that no scene places ends with
                        // the check above.
                        game.LoadScene(scene);
                        game.RunFrames(5);
                    }
                }
                catch (SceneFileException)
                {
                    // Counted, because the last assertion needs proof that the mutations did reach
                    // the loader.
                    refused++;
                }
                catch (Exception e)
                {
                    // Collected instead of thrown, so that one run lists every escaped exception
                    // with the round, file and edit needed to repeat it.
                    escaped.Add($"round {round}, {kind}/{name}.yaml, {mutation}: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
        // The list becomes the failure message, one escaped exception to a line.
        Assert.True(escaped.Count == 0, string.Join("\n", escaped));
        // Most mutations break the file; a run in which none did would test nothing.
        Assert.InRange(refused, Mutations / 4, Mutations);
    }

    /// <summary>
    /// Scripts are only parsed here, not played, so no game is created. There is also no lower
    /// bound on refusals: a mutated script that still loads is a pass.
    /// </summary>
    [Fact]
    public void MutatedInputScriptsFailOnlyWithTheLoadersOwnError()
    {
        var solutions = Directory.GetFiles(Path.Combine(ContentLibrary.FindBuiltInFolder(), "solutions"), "*.yaml").Order(StringComparer.Ordinal).ToArray();
        var random = new Random(Seed);
        var escaped = new List<string>();
        // One file, overwritten every round. The GUID keeps test runs going on at the same time
        // from writing to each other's file.
        var path = Path.Combine(Path.GetTempPath(), $"zavir-fuzz-{Guid.NewGuid():N}.yaml");
        try
        {
            for (var round = 0; round < Mutations; round++)
            {
                var source = solutions[random.Next(solutions.Length)];
                var (text, mutation) = Mutate(File.ReadAllText(source), random);
                File.WriteAllText(path, text);
                try
                {
                    ScriptedInput.Load(path);
                }
                catch (SceneFileException)
                {
                }
                catch (Exception e)
                {
                    escaped.Add($"round {round}, {Path.GetFileName(source)}, {mutation}: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            File.Delete(path);
        }
        Assert.True(escaped.Count == 0, string.Join("\n", escaped));
    }

    /// <summary>
    /// Finds a scene in which to play the file: a scene is its own, and a prefab gets the first
    /// shipped scene by ordinal order that places it, or null if there is none. The newline in the
    /// search text ends the name, so "prefab: hero" does not match a line with "prefab: hero2".
    /// </summary>
    static string? SceneUsing(string kind, string name, string builtIn) => kind == "scenes"
        ? name
        : Directory.GetFiles(Path.Combine(builtIn, "scenes"), "*.yaml").Order(StringComparer.Ordinal)
            .Where(path => File.ReadAllText(path).Contains($"prefab: {name}\n")).Select(Path.GetFileNameWithoutExtension).FirstOrDefault();

    /// <summary>
    /// Makes one of nine equally likely edits and returns the new text with a description for the
    /// failure message. Some edits can leave the text as it was, such as swapping a line with
    /// itself or dedenting a line that has no indent.
    /// </summary>
    static (string Text, string Mutation) Mutate(string text, Random random)
    {
        var lines = text.Split('\n').ToList();
        var line = random.Next(lines.Count);
        // Can equal text.Length, so that noise can also be inserted after the last character.
        var at = random.Next(text.Length + 1);
        switch (random.Next(9))
        {
            case 7:
                var closers = Enumerable.Range(0, text.Length).Where(i => text[i] is ']' or '}').ToList();
                // Without a closing bracket to take out, an opening one is added, so this case
                // unbalances the text either way.
                if (closers.Count == 0) return (text + "[", "an unclosed \"[\" added at the end");
                var closer = closers[random.Next(closers.Count)];
                return (text.Remove(closer, 1), $"the bracket at {closer} taken out");
            case 0:
                var noise = Noise[random.Next(Noise.Length)];
                return (text.Insert(at, noise.ToString()), $"'{noise}' put in at {at}");
            case 1:
                // Remove would throw at the very end of the text, where there is no character to
                // take, so the text stays whole there.
                return (at < text.Length ? text.Remove(at, 1) : text, $"character {at} taken out");
            case 2:
                return (text[..at], $"cut short at {at}");
            case 3:
                lines.Insert(line, lines[line]);
                return (string.Join('\n', lines), $"line {line + 1} doubled");
            case 4:
                lines.RemoveAt(line);
                return (string.Join('\n', lines), $"line {line + 1} taken out");
            case 5:
                var other = random.Next(lines.Count);
                (lines[line], lines[other]) = (lines[other], lines[line]);
                return (string.Join('\n', lines), $"lines {line + 1} and {other + 1} swapped");
            case 6:
                var shift = random.Next(2) == 0 ? "  " : "";
                // An empty shift means dedent, which strips the whole indent and not just one
                // level of it.
                lines[line] = shift.Length > 0 ? shift + lines[line] : lines[line].TrimStart();
                return (string.Join('\n', lines), $"line {line + 1} {(shift.Length > 0 ? "indented" : "dedented")}");
            default:
                // The first ": " on the line marks the value, and everything after it goes. "
                // size: 5" has its colon at 6, so the first 8 characters stay and the token
                // follows; "- {at: 0.5, click: X}" also loses its later keys and its closing
                // brace.
                var colon = lines[line].IndexOf(": ", StringComparison.Ordinal);
                var token = Tokens[random.Next(Tokens.Length)];
                if (colon < 0) return (string.Join('\n', lines.Append(token)), $"\"{token}\" added as a last line");
                lines[line] = lines[line][..(colon + 2)] + token;
                return (string.Join('\n', lines), $"the value on line {line + 1} replaced by \"{token}\"");
        }
    }
}
