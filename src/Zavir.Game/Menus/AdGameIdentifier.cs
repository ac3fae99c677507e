using System.Reflection;

namespace Zavir.Game.Menus;

/// <summary>The advertising game identifier, a seven-digit text fixed by the build property AdGameId.</summary>
public static class AdGameIdentifier
{
    public const string MetadataKey = "AdGameId";

    public static string Value { get; } = typeof(AdGameIdentifier).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == MetadataKey).Value!;
}
