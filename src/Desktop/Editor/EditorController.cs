using System.Numerics;
using Desktop.Input;
using Raylib_cs;

namespace Desktop.Editor;

/// <summary>
/// The editor's mouse and keys: turns presses, drags and key chords into the editor's commands, and keeps what the
/// window must do next (play a level, close, ask about unsaved changes). It needs no window, so tests drive it.
/// </summary>
public sealed class EditorController(LevelEditor editor) : IInputSink
{
    // A press that moves less than this is a click, not a drag.
    const float DragSlop = 6;
    static readonly string ColorKeys = BoardLegend.ColorLetters;

    Vector2 pointer, pressedAt;
    GameLevel? playRequest;
    EditorWidget? pressedWidget;
    GridPlace? pressedPlace;
    bool dragging;

    public LevelEditor Editor { get; } = editor;
    /// <summary>The layout the pointer is matched against; the window lays it out again each frame.</summary>
    public EditorScreen Screen { get; set; } = EditorLayout.Build(editor, null, 540, 960);

    /// <summary>Closing waits for an answer about the unsaved changes.</summary>
    public bool AskingToClose { get; private set; }
    public bool ShouldClose { get; private set; }

    /// <summary>Where the pointer is while something is dragged (a cell or a car), for the picture.</summary>
    public (Vector2 Pointer, GridPlace? Cell, int Car)? Drag =>
        dragging ? (pointer, pressedPlace, pressedWidget?.Look == WidgetLook.Car ? pressedWidget.Car : -1) : null;

    /// <summary>The level the window is to play now, once: the shown sub-level or the whole level.</summary>
    public GameLevel? TakePlayRequest()
    {
        var level = playRequest;
        playRequest = null;
        return level;
    }

    public void Play(bool wholeLevel) => playRequest = Editor.PlayTestLevel(wholeLevel);

    /// <summary>The level number the window is to start the real game at (the level just added to the game's list), once.</summary>
    public int? TakeGameRequest()
    {
        var level = gameRequest;
        gameRequest = null;
        return level;
    }

    int? gameRequest;

    /// <summary>Saves the level into the game's list; the window then starts the game at it.</summary>
    public void AddToGame() => gameRequest = Editor.AddToGame();

    /// <summary>The window's close button, Esc with nothing to cancel, or the end of a run: asks first when edits are unsaved.</summary>
    public void RequestClose()
    {
        if (Editor.History.IsDirty) AskingToClose = true;
        else ShouldClose = true;
    }

    /// <summary>The answer to the unsaved-changes question: save (and close when saved), discard, or go on editing.</summary>
    public void AnswerClose(bool? save)
    {
        AskingToClose = false;
        if (save == null) return;
        if (save == true && !Editor.Save()) return;
        ShouldClose = true;
    }

    // ---- pointer ----

    public void PointerMoved(Vector2 position)
    {
        pointer = position;
        if ((pressedPlace != null || pressedWidget?.Look == WidgetLook.Car) && Vector2.Distance(position, pressedAt) > DragSlop) dragging = true;
    }

    public void FingerDown(Vector2 position)
    {
        pointer = pressedAt = position;
        dragging = false;
        pressedWidget = Screen.WidgetAt(position);
        pressedPlace = pressedWidget == null && !AskingToClose && Editor.Line == null ? Screen.PlaceAt(position) : null;
        if (pressedPlace is { } place) Editor.Select(place);
        if (pressedWidget is { Look: WidgetLook.Car } car) Editor.SelectCar(car.Car);
    }

    public void FingerUp(Vector2 position)
    {
        pointer = position;
        if (dragging && pressedPlace is { } from && Screen.PlaceAt(position) is { } to) Editor.MoveCell(from, to);
        else if (dragging && pressedWidget is { Look: WidgetLook.Car } car) Editor.MoveCar(car.Car, CarSlotAt(position));
        else if (!dragging && pressedWidget is { Click: { } click } widget && widget.Rect.Contains(position)) click();
        pressedWidget = null;
        pressedPlace = null;
        dragging = false;
    }

    /// <summary>The queue position a dragged car is dropped at: the car under the pointer, or the nearest end.</summary>
    int CarSlotAt(Vector2 position) =>
        Screen.Widgets.Where(w => w.Look == WidgetLook.Car).MinBy(w => Vector2.DistanceSquared(w.Rect.Center, position))?.Car ?? 0;

    // ---- keys ----

    public void KeyPressed(KeyChord key)
    {
        if (AskingToClose)
        {
            if (key.Key is KeyboardKey.S or KeyboardKey.Enter) AnswerClose(true);
            else if (key.Key is KeyboardKey.D) AnswerClose(false);
            else if (key.Key is KeyboardKey.Escape or KeyboardKey.C) AnswerClose(null);
            return;
        }
        if (!Global(key))
        {
            if (Editor.Focus == EditorFocus.Cars) CarKey(key);
            else BoardKey(key);
        }
    }

    bool Global(KeyChord key)
    {
        switch (key.Key)
        {
            case KeyboardKey.Z when key.Ctrl && key.Shift: Editor.Redo(); return true;
            case KeyboardKey.Z when key.Ctrl: Editor.Undo(); return true;
            case KeyboardKey.Y when key.Ctrl: Editor.Redo(); return true;
            case KeyboardKey.S when key.Ctrl: Editor.Save(); return true;
            case KeyboardKey.L when key.Ctrl: AddToGame(); return true;
            case KeyboardKey.PageUp when key.Shift: Editor.ScrollProblems(-3); return true;
            case KeyboardKey.PageDown when key.Shift: Editor.ScrollProblems(3); return true;
            case KeyboardKey.N when key.Ctrl: Editor.AddSubLevel(); return true;
            case KeyboardKey.Delete when key.Ctrl: Editor.RemoveSubLevel(); return true;
            case KeyboardKey.PageUp when key.Ctrl: Editor.MoveSubLevel(-1); return true;
            case KeyboardKey.PageDown when key.Ctrl: Editor.MoveSubLevel(1); return true;
            case KeyboardKey.PageUp: Editor.ShowSubLevel(Editor.SubLevel - 1); return true;
            case KeyboardKey.PageDown: Editor.ShowSubLevel(Editor.SubLevel + 1); return true;
            case KeyboardKey.F5: Play(wholeLevel: key.Shift); return true;
            case KeyboardKey.F6: if (Editor.Proof is { IsRunning: true }) Editor.CancelProof(); else Editor.Prove(); return true;
            case KeyboardKey.Comma: Editor.StepLine(-1); return true;
            case KeyboardKey.Period: Editor.StepLine(1); return true;
            case KeyboardKey.Tab: Editor.Focus = Editor.Focus == EditorFocus.Board ? EditorFocus.Cars : EditorFocus.Board; return true;
            case KeyboardKey.Escape: Escape(); return true;
            case KeyboardKey.A when !key.Ctrl: Editor.AddCar(); return true;
            case KeyboardKey.T: Editor.NextTheme(); return true;
            case KeyboardKey.K: Editor.NextCarSkin(); return true;
            case KeyboardKey.W: Editor.ToggleBigLevel(); return true;
            case KeyboardKey.F: Editor.ToggleHideEndAnimation(); return true;
            case KeyboardKey.LeftBracket when key.Shift: Editor.SetRewardedSlots(Editor.Template.rewardedSlotCount - 1); return true;
            case KeyboardKey.RightBracket when key.Shift: Editor.SetRewardedSlots(Editor.Template.rewardedSlotCount + 1); return true;
            case KeyboardKey.LeftBracket: Editor.SetTraySlots(Editor.Template.traySlotCount - 1); return true;
            case KeyboardKey.RightBracket: Editor.SetTraySlots(Editor.Template.traySlotCount + 1); return true;
        }
        if (key.Modifiers.HasFlag(KeyModifiers.Alt) && Color(key) is { } levelColor)
        {
            Editor.ToggleLevelColor(levelColor);
            return true;
        }
        return false;
    }

    // Esc takes back the innermost thing first: a running proof, the line shown, then the editor itself.
    void Escape()
    {
        if (Editor.Proof is { IsRunning: true }) Editor.CancelProof();
        else if (Editor.Line != null) Editor.HideLine();
        else RequestClose();
    }

    void BoardKey(KeyChord key)
    {
        if (Color(key) is { } color)
        {
            if (key.Shift) Editor.AddToQueue(color);
            else Editor.PlaceStickman(color);
            return;
        }
        switch (key.Key)
        {
            case KeyboardKey.Up: Editor.MoveSelection(-1, 0); return;
            case KeyboardKey.Down: Editor.MoveSelection(1, 0); return;
            case KeyboardKey.Left: Editor.MoveSelection(0, -1); return;
            case KeyboardKey.Right: Editor.MoveSelection(0, 1); return;
            case KeyboardKey.Backspace when key.Shift: Editor.RemoveFromQueue(); return;
            case KeyboardKey.Delete or KeyboardKey.Backspace or KeyboardKey.H: Editor.RemoveCell(); return;
            case KeyboardKey.Space or KeyboardKey.E: Editor.PlaceEmpty(); return;
            case KeyboardKey.N: Editor.PlaceGenerator(); return;
            case KeyboardKey.D: Editor.TurnGenerator(); return;
            case KeyboardKey.Q: Editor.AddToQueue(null); return;
            case KeyboardKey.M: Editor.ToggleMystery(); return;
            case KeyboardKey.X: Editor.SetRandomColor(); return;
            case KeyboardKey.V: Editor.MoveIfOverlapping(); return;
        }
    }

    void CarKey(KeyChord key)
    {
        if (Color(key) is { } color)
        {
            Editor.SetCarColor(color);
            return;
        }
        if (key.Key is >= KeyboardKey.One and <= KeyboardKey.Six)
        {
            Editor.SetCarSeats(key.Key - KeyboardKey.Zero);
            return;
        }
        switch (key.Key)
        {
            case KeyboardKey.Left when key.Ctrl: Editor.MoveCar(Editor.SelectedCar, Editor.SelectedCar - 1); return;
            case KeyboardKey.Right when key.Ctrl: Editor.MoveCar(Editor.SelectedCar, Editor.SelectedCar + 1); return;
            case KeyboardKey.Left or KeyboardKey.Up: Editor.SelectCar(Editor.SelectedCar - 1); return;
            case KeyboardKey.Right or KeyboardKey.Down: Editor.SelectCar(Editor.SelectedCar + 1); return;
            case KeyboardKey.Delete or KeyboardKey.Backspace: Editor.RemoveCar(); return;
            case KeyboardKey.Insert: Editor.AddCar(); return;
        }
    }

    /// <summary>The colour of a letter key (R, O, Y, P, B, U, G), or null.</summary>
    static StickmanColor? Color(KeyChord key)
    {
        var name = key.Key.ToString();
        if (name.Length != 1) return null;
        int i = ColorKeys.IndexOf(name[0]);
        return i < 0 ? null : (StickmanColor)i;
    }
}
