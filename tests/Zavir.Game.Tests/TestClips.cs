using Zavir.Engine.Content;

namespace Zavir.Game.Tests;

/// <summary>Sound clips for tests: each has its own name but plays a real sound file of the game.</summary>
internal static class TestClips
{
    public static SoundClip Named(string name) =>
        new(name, Path.Combine(ContentLibrary.FindBuiltInFolder(), "sounds", "alarm.wav"));
}
