using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Input;

namespace Game.Frontend;

/// <summary>
/// The controls panel: each action's keyboard-and-mouse and gamepad bindings. A click on a cell waits for the new key,
/// mouse button, pad button or trigger; the control moves there from any action that had it, and the line under the
/// table says so; the back key (Escape) cancels the wait, or closes the panel when nothing is waited for.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public const string Hint = "Pick a binding (click it, or Enter), then press the new key or button. Esc cancels.";

    readonly List<Cell> cells = new();
    public Label Status = null!;

    /// <summary>What closing hides: the panel's full-window shade.</summary>
    public SceneObject Shade = null!;
    Cell? wait;
    bool swallowClick;

    /// <summary>While a cell waits, the keys and the pad are its own: they move no focus on the panel.</summary>
    Cell? WaitingCell
    {
        get => wait;
        set
        {
            wait = value;
            UiSystem.For(Host).KeysTaken = value is not null;
        }
    }

    /// <summary>The action and column waited for, if any.</summary>
    public (ControlAction Action, BindingColumn Column)? Waiting => WaitingCell is { } c ? (c.Action, c.Column) : null;

    /// <summary>Wires a cell's button: clicking it waits for that action's new control in that column.</summary>
    public void AddCell(ControlAction action, BindingColumn column, Button button, Label caption)
    {
        ArgumentNullException.ThrowIfNull(button);
        var cell = new Cell(action, column, caption);
        cells.Add(cell);
        button.Clicked.AddListener(() => Clicked(cell));
    }

    /// <summary>Every action back to its defaults.</summary>
    public void ResetToDefaults()
    {
        WaitingCell = null;
        ControlBindings.ResetAll(Host);
        Refresh();
        Status.Text = "Every control is back to its default.";
    }

    /// <summary>The back key: cancels a wait, else closes the panel.</summary>
    public void Back()
    {
        if (WaitingCell is { } cell)
        {
            WaitingCell = null;
            Refresh();
            Status.Text = $"Cancelled: {cell.Action.Caption} keeps {CellText(cell)}.";
            return;
        }

        Shade.SetActive(false);
    }

    public void Close()
    {
        WaitingCell = null;
        Shade.SetActive(false);
    }

    protected override void OnDisable() => WaitingCell = null;

    protected override void OnEnable()
    {
        WaitingCell = null;
        swallowClick = false;
        Refresh();
        Status.Text = Hint;
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (WaitingCell is { } cell && Pressed(input, cell.Column) is { } control)
        {
            Bind(cell, control);
            swallowClick = control.Mouse is not null;
            return;
        }

        if (swallowClick && !AnyPointerDown(input))
        {
            swallowClick = false;
        }
    }

    void Clicked(Cell cell)
    {
        if (swallowClick)
        {
            // The release of the mouse button just bound lands on a cell; it is not a new choice.
            swallowClick = false;
            return;
        }

        WaitingCell = cell;
        Refresh();
        cell.Caption.Text = "PRESS...";
        string what = cell.Column == BindingColumn.Keyboard ? "key or mouse button" : "gamepad button or trigger";
        Status.Text = $"Press the new {what} for {cell.Action.Caption}. Esc cancels.";
    }

    void Bind(Cell cell, InputBinding control)
    {
        WaitingCell = null;
        var loser = ControlBindings.Rebind(Host, cell.Action, cell.Column, control);
        Refresh();
        string name = ControlText.Caption(control);
        if (loser is null)
        {
            Status.Text = $"{cell.Action.Caption}: {name}.";
            return;
        }

        // The unbound cell shows a dash, which reads as nothing in a sentence.
        string left = ControlText.Cell(ControlBindings.Current(Host.Prefs, loser, cell.Column), loser.Fixed(cell.Column));
        string now = left == ControlText.Unbound
            ? (cell.Column == BindingColumn.Keyboard ? "has no key now" : "has no button now")
            : $"is now {left}";
        Status.Text = $"{name} moved from {loser.Caption} to {cell.Action.Caption}; {loser.Caption} {now}.";
    }

    /// <summary>The control pressed this frame that fits the column; the back key and the pad's back button never do.</summary>
    static InputBinding? Pressed(InputState input, BindingColumn column)
    {
        if (column == BindingColumn.Keyboard)
        {
            var key = input.FirstKeyPressed();
            if (key == Key.Escape)
            {
                return null;
            }

            if (key != Key.None)
            {
                return InputBinding.Of(key);
            }

            return input.FirstPointerPressed() is { } mouse ? InputBinding.Of(mouse) : null;
        }

        if (input.FirstPadPressed() is { } pad && pad != PadButton.Back)
        {
            return InputBinding.Of(pad);
        }

        return input.WasAxisPushed(PadAxis.RightTrigger) ? InputBinding.Of(PadAxis.RightTrigger)
            : input.WasAxisPushed(PadAxis.LeftTrigger) ? InputBinding.Of(PadAxis.LeftTrigger)
            : null;
    }

    static bool AnyPointerDown(InputState input) =>
        input.IsPointerDown(PointerButton.Left) || input.IsPointerDown(PointerButton.Right) || input.IsPointerDown(PointerButton.Middle);

    void Refresh()
    {
        foreach (var cell in cells)
        {
            cell.Caption.Text = CellText(cell);
        }
    }

    string CellText(Cell cell) =>
        ControlText.Cell(ControlBindings.Current(Host.Prefs, cell.Action, cell.Column), cell.Action.Fixed(cell.Column));

    sealed record Cell(ControlAction Action, BindingColumn Column, Label Caption);
}
