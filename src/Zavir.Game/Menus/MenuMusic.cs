namespace Zavir.Game.Menus;

/// <summary>The name of the music object that plays across scenes.</summary>
public static class MenuMusic
{
    public const string ObjectName = "Menu_music";
}
