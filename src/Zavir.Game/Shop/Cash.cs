using Zavir.Engine.Core;

namespace Zavir.Game.Shop;

/// <summary>A marker that scenes may carry; it has no behaviour.</summary>
public sealed class Cash : Component;
