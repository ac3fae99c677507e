namespace Zavir.Engine.Ui;

/// <summary>The UI passes of a frame: controls are laid out, then drawn; components get both.</summary>
public enum UiPassKind
{
    Layout,
    Drawing,
}
