using System.Text.Json.Nodes;

namespace Zavir.Engine.Ads;

/// <summary>One ad put on screen: its placement (null for the default one) and the runtime's unscaled time.</summary>
public readonly record struct AdShow(string? Placement, double Time)
{
    public JsonNode ToJson() => new JsonObject
    {
        ["placement"] = Placement ?? AdPlacements.DefaultName,
        ["time"] = Math.Round(Time, 4),
    };
}
