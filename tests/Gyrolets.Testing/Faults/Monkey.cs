/*
 * Plays one device at random. Act draws a habit by weight, runs it, lets some game time pass and
 * starts the game again if it has quit. Habits that need a target ask Aim, which favours controls
 * picked less often and notes its choice before the click is sent. All draws come from the Dice
 * that the run's monkeys share, so adding, dropping or reordering one changes what a seed plays
 * from there on.
 */
using Dodozav.Foundation;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Testing;

/// <summary>A random player at one device. It mostly fidgets with what it sees, and now and then means something.</summary>
internal sealed partial class Monkey(MonkeyRun run, string name, Device device)
{
    private static readonly Key[] UsualKeys = [Key.Escape, Key.Enter, Key.Tab, Key.J, Key.K, Key.L, Key.Left, Key.Right];

    private static readonly string[] OddTexts =
    [
        "", " ", "0", "-1", "99999999999", "a@b", "@", "<size=900>big", "</color><", "{0}%s\\n", "'; DROP TABLE nodes;--", "../../x",
        "a/b.c#d$e[f]", "名前", "🌀🌀🌀", "\ud83c", "e\u0301\u202eabc", "\0\t\r\n", new('W', 3000), "Spinner",
    ];

    /// <summary>
    /// The weights add up to 953, so a plain click is about 42% of the draws and a restart comes
    /// about once in 953. They are relative: a new habit makes the others rarer.
    /// </summary>
    private static readonly (int Weight, Action<Monkey> Act)[] Habits =
    [
        (400, monkey => monkey.ClickSomething()),
        (60, monkey => monkey.DoubleClick()),
        (40, monkey => monkey.ClickTwoAtOnce()),
        (30, monkey => monkey.ClickAnywhere()),
        (40, monkey => monkey.Drag()),
        (20, monkey => monkey.Scroll()),
        (80, monkey => monkey.PressKey()),
        (60, monkey => monkey.TypeOddly()),
        (60, monkey => monkey.FillInForm()),
        (120, monkey => monkey.Fight()),
        (10, monkey => monkey.Idle()),
        (4, monkey => monkey.ResizeWindow()),
        (4, monkey => monkey.GoHome()),
        (12, monkey => monkey.GoToBattle()),
        (12, monkey => monkey.Explore()),
        (1, monkey => monkey.Restart()),
    ];

    /// <summary>How often it has picked each control, so that it can prefer the new.</summary>
    private readonly Dictionary<string, int> picks = [];

    /// <summary>For so many more actions it means to stay in the arena.</summary>
    private int resolve;

    /// <summary>
    /// Restart replaces this, so read it anew after any action instead of keeping the old device in
    /// a variable.
    /// </summary>
    public Device Device { get; private set; } = device;

    private Random Dice => run.Dice;

    /// <summary>
    /// Each read draws a new point; keep it in a variable where the same point is needed twice.
    /// </summary>
    private Vector2 AnyPoint => new Vector2(Dice.NextSingle(), Dice.NextSingle()) * Device.World.Input.ScreenSize;

    public void Act()
    {
        // Outside the arena the resolve is lost. Inside, a resolve of 3 covers two actions, as it
        // is lowered before it is tested.
        resolve = IsInArena ? resolve - 1 : 0;
        // This fight comes on top of the habit drawn below, not in its place.
        if (resolve > 0 && Dice.OneIn(3))
        {
            Fight();
        }

        Dice.Weighted(Habits, habit => habit.Weight).Act(this);
        Device.Play(Dice.Pick([0, 0, 0.05, 0.2, 0.5, 0.5, 1, 2]));
        // A game that has quit is started again at once, so that the next action finds one
        // running.
        if (Device.Machine.HasQuit)
        {
            Restart();
        }
    }

    public void Tell(string action) => run.Note($"{name} in {Device.Scene}: {action}");

    /// <summary>
    /// Null if no such control can be reached, in which case nothing is noted or counted.
    /// </summary>
    private Vector2? Aim<T>(string verb) where T : Control
    {
        var controls = Device.World.Ui.Reachable<T>().ConvertAll(control => (Control: control, Name: Coverage.Describe(control)));
        if (controls.Count == 0)
        {
            return null;
        }

        // Appeal is divided by the square of one more than the earlier picks: a control picked
        // twice weighs 1/9 of a new one. Controls with the same description share a count, and the
        // counts outlast a restart.
        var (chosen, called) = Dice.Weighted(controls, one => Appeal(one.Control) / Math.Pow(1 + picks.GetValueOrDefault(one.Name), 2));
        picks[called] = picks.GetValueOrDefault(called) + 1;
        Tell($"{verb} {called}");
        return Device.World.Ui.ClickPoint(chosen);
    }

    // Left to itself it would leave every screen before it had seen the half of it.
    private double Appeal(Control control) => control switch
    {
        { Name: "Quit" or "Leave" or "Another match" } when resolve > 0 => 0.0001,
        Button { Hotkey: Key.Escape } or { Name: "Quit" or "Quit game" or "Leave" or "Log out" or "Help" } => 0.15,
        _ => 1,
    };

    private void ClickSomething()
    {
        if (Aim<Control>("click") is { } point)
        {
            Device.ClickAt(point);
        }
    }

    private void DoubleClick()
    {
        if (Aim<Button>("double-click") is { } point)
        {
            Device.ClickAt(point).Play(Dice.Pick([0, 0.08, 0.25])).ClickAt(point);
        }
    }

    // A frame that hangs gathers the clicks of a second or two.
    private void ClickTwoAtOnce()
    {
        if (Aim<Button>("click") is { } first && Aim<Button>("and in the same frame") is { } second)
        {
            Device.Send(
                new(InputKind.PointerDown, first), new(InputKind.PointerUp, first),
                new(InputKind.PointerDown, second), new(InputKind.PointerUp, second));
        }
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint;
        Tell($"click at {point} on {Device.World.Ui.HitTest(point)?.Name}");
        Device.ClickAt(point);
    }

    /// <summary>
    /// The two points of the target are separate draws, so each coordinate lies between -0.4 and
    /// 1.4 times the screen's size. On a width of 1000 that is -400 to 1400, and a drag can end
    /// outside the window.
    /// </summary>
    private void Drag() => Device.Drag(Aim<Control>("drag") ?? AnyPoint, AnyPoint * 1.4f - AnyPoint * 0.4f);

    private void Scroll()
    {
        Tell("turn the wheel");
        Device.Send(new(InputKind.PointerMoved, AnyPoint), new(InputKind.Wheel, Wheel: Dice.Next(-20, 21)));
    }

    private void PressKey()
    {
        // One time in three the key comes from the whole enum, otherwise from the usual few.
        var key = Dice.Pick(Dice.OneIn(3) ? Enum.GetValues<Key>() : UsualKeys);
        var along = Dice.Pick([Key.None, Key.None, Key.Shift, Key.Control]);
        Tell($"press {key} with {along}");
        Device.Hold(along).Hold(key).Play(Dice.Pick([0, 0, 0.6])).Release(key).Release(along);
    }

    private void TypeOddly()
    {
        if (Aim<InputField>("type into") is not { } field)
        {
            return;
        }

        // The note gives the index, which keeps long texts and control characters out of a
        // failure's message. The clipboard gets a draw of its own, which is not noted.
        int text = Dice.Next(OddTexts.Length);
        Tell($"odd text {text}");
        Device.Machine.Clipboard = Dice.Pick(OddTexts);
        Device.ClickAt(field).Type(OddTexts[text]).Press(Dice.Pick([Key.Enter, Key.Tab, Key.Backspace, Key.Home]));
    }

    private void FillInForm()
    {
        // Null when the monkey plays alone; the room number is then 7, as it also is while the
        // friend has no room.
        var friend = run.Monkeys.Find(other => other != this)?.Device;
        (string Field, string Text)[] answers =
        [
            ("E-mail address", $"{name}{Dice.Next(2)}@example.com"), ("Password", AccountRoads.UsualPassword),
            ("Repeat password", AccountRoads.UsualPassword), ("User name", name),
            ("Room number", friend?.Services.Rooms.Room is null ? "7" : friend.RoomNumber),
        ];
        // The filter is lazy: each field is looked for just before its turn, after the earlier
        // ones have been filled in.
        foreach (var (field, text) in answers.Where(answer => Device.CanClick(answer.Field)))
        {
            Tell($"fill in {field}: {text}");
            Device.Fill(field, text);
        }

        if (Device.World.Ui.Focused is not null && Dice.OneIn(2))
        {
            Device.Press(Key.Enter);
        }
    }

    private void Idle()
    {
        Tell("wait");
        Device.Play(Dice.Next(3, 25));
    }

    private void ResizeWindow()
    {
        var size = Dice.Pick<Vector2>([new(1280, 720), new(1920, 1080), new(800, 600), new(2560, 1080), new(640, 360)]);
        Tell($"resize to {size}");
        Device.World.Input.ScreenSize = size;
    }

    private bool IsIn(string scene) => Device.Scene == scene;

    private bool IsInArena => IsIn(DefaultValues.SCENE_GAMEPLAY);
}
