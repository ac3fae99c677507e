namespace Zavir.Engine.Window;

/// <summary>No TrueType font was found on the system; the message says which package provides one.</summary>
public sealed class FontNotFoundException : Exception
{
    public const string Package = "fonts-dejavu-core";

    public FontNotFoundException()
        : base($"No TrueType font was found (asked fontconfig with fc-match, then looked under /usr/share/fonts). " +
               $"Install one, for example the Debian package {Package} (with fontconfig): sudo apt-get install {Package} fontconfig")
    {
    }
}
