/*
 * Names what a MonkeyAction sends; None is the default value.
 */
namespace Automation.Exerciser;

internal enum MonkeyActionKind
{
    None,
    PressWidget,
    PressElsewhere,
    Drag,
    Key,
    NamedButton,
    BackKey,
}
