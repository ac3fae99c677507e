namespace Zavir.Game.Level;

/// <summary>The counter's label text; the number's text is made only when the number changes, not every frame.</summary>
internal sealed class CountdownText
{
    public const string Incoming = "Incoming!!!";

    int _number = int.MinValue;
    string _text = "";

    public string For(int timeLeft)
    {
        if (timeLeft <= 0) return Incoming;
        if (timeLeft != _number)
        {
            _number = timeLeft;
            _text = "Time Left = " + timeLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _text;
    }
}
