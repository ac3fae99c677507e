namespace Zavir.Engine.Core;

/// <summary>The axes a translation is measured along.</summary>
public enum Space
{
    World,
    Self,
}
