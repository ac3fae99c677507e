using System.Globalization;

namespace Zavir.Game.Progress;

/// <summary>
/// A label text made of a number between fixed words. Labels are rewritten every frame, so the text is
/// built only when the number changes.
/// </summary>
public sealed class NumberText(string before, string after = "")
{
    long _number;
    string? _text;

    public string For(long number)
    {
        if (_text == null || number != _number)
        {
            _number = number;
            _text = before + number.ToString(CultureInfo.InvariantCulture) + after;
        }
        return _text;
    }
}
