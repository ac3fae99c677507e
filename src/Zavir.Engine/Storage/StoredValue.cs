using System.Globalization;

namespace Zavir.Engine.Storage;

/// <summary>One stored value: a text when <see cref="Text"/> is set, an integer otherwise.</summary>
public readonly record struct StoredValue(int Integer, string? Text)
{
    public bool IsText => Text is not null;

    public static StoredValue OfInteger(int value) => new(value, null);

    public static StoredValue OfText(string value) => new(0, value);

    public override string ToString() => Text ?? Integer.ToString(CultureInfo.InvariantCulture);
}
