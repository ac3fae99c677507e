namespace Zavir.Game.Level;

/// <summary>A whole-second countdown that <see cref="BuildCountdown"/> runs: the level clock's and the label's own.</summary>
internal interface IBuildCountdown
{
    ref int timeLeft { get; }
}
