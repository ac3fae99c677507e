/*
 * Horizontal placements for a label's text; Left is the zero value.
 */
namespace Zavir.Engine.Ui;

public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
