namespace Zavir.Game.Progress;

/// <summary>The greeting shown for a star total.</summary>
public static class RankTitles
{
    // Lowest total of each band, highest band first. 70 to 79 stay in the band below, and exactly
    // 1500 shows the title of the band below "Hacker".
    static readonly (int From, string Title)[] Bands =
    [
        (1501, "Hello there, Hacker"),
        (1000, "WTF?! GET A LIFE"),
        (500, "Hello there and thanks for playing"),
        (300, "Hello there, superhero"),
        (200, "Hello there, sponsor of Quorvel"),
        (160, "Hello there, guardian angel"),
        (140, "Hello there, king of DezovEvev"),
        (120, "Hello there, savior of the civilization"),
        (100, "Hello there, General Zavir"),
        (80, "Hello there, defender of the living"),
        (60, "Hello there, protector of the forest"),
        (40, "Hello there, helper of the village"),
        (20, "Hello there, friend of Zavir"),
    ];

    const string Lowest = "Hello there, noob";

    public static string For(int total)
    {
        foreach (var (from, title) in Bands)
            if (total >= from) return title;
        return Lowest;
    }
}
