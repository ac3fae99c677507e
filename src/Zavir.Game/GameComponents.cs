using System.Reflection;

namespace Zavir.Game;

/// <summary>The assembly whose component classes scene files may name.</summary>
public static class GameComponents
{
    public static Assembly Assembly => typeof(GameComponents).Assembly;
}
