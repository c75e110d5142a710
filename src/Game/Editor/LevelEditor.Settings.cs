namespace Game.Editor;

/// <summary>Edits of a sub-level's settings and car queue, of the level's car skin, and of the list of sub-levels.</summary>
public sealed partial class LevelEditor
{
    // ---- cars ----

    /// <summary>Adds a car behind the selected one, of its colour and seats (a red car of 3 seats in an empty queue).</summary>
    public void AddCar()
    {
        var cars = Template.cars;
        if (cars.Length >= LevelLimits.MaxCars) { Tell($"A sub-level holds at most {LevelLimits.MaxCars} cars"); return; }
        int at = cars.Length == 0 ? 0 : Math.Min(SelectedCar, cars.Length - 1) + 1;
        var like = cars.Length == 0 ? new LevelCars { color = StickmanColor.Red, seats = 3 } : cars[at - 1];
        SetCars([.. cars[..at], new LevelCars { color = like.color, seats = like.seats }, .. cars[at..]], $"Add a {like.color} car of {like.seats}");
        SelectCar(at);
    }

    public void RemoveCar()
    {
        var cars = Template.cars;
        if (SelectedCar >= cars.Length) { Tell("No car to remove"); return; }
        SetCars([.. cars[..SelectedCar], .. cars[(SelectedCar + 1)..]], $"Remove car {SelectedCar + 1}");
        SelectCar(SelectedCar);
    }

    public void SetCarColor(StickmanColor color) => ChangeCar(c => c.color = color, $"car {SelectedCar + 1} {color}");

    public void SetCarSeats(int seats)
    {
        if (seats is < LevelLimits.MinSeats or > LevelLimits.MaxSeats) { Tell($"A car has {LevelLimits.MinSeats} to {LevelLimits.MaxSeats} seats"); return; }
        ChangeCar(c => c.seats = seats, $"car {SelectedCar + 1} of {seats} seats");
    }

    /// <summary>Moves car <paramref name="from"/> to queue position <paramref name="to"/> (both from 0); the others close up.</summary>
    public void MoveCar(int from, int to)
    {
        var cars = Template.cars.ToList();
        if (from < 0 || from >= cars.Count) return;
        to = Math.Clamp(to, 0, cars.Count - 1);
        if (to == from) return;
        var car = cars[from];
        cars.RemoveAt(from);
        cars.Insert(to, car);
        SetCars([.. cars], $"Move car {from + 1} to place {to + 1}");
        SelectCar(to);
    }

    void ChangeCar(Action<LevelCars> change, string name)
    {
        var cars = Template.cars;
        if (SelectedCar >= cars.Length) { Tell("Add a car first"); return; }
        var copy = cars.Select(c => new LevelCars { color = c.color, seats = c.seats }).ToArray();
        change(copy[SelectedCar]);
        if (copy[SelectedCar].color == cars[SelectedCar].color && copy[SelectedCar].seats == cars[SelectedCar].seats) return;
        SetCars(copy, "Make " + name);
    }

    void SetCars(LevelCars[] cars, string name)
    {
        var template = Template;
        var old = template.cars;
        Do(name, () => template.cars = cars, () => template.cars = old);
    }

    // ---- settings ----

    // Open and locked places share the tray's one row.
    public void SetTraySlots(int count)
    {
        count = Math.Clamp(count, LevelLimits.MinTrayPlaces, LevelLimits.MaxTrayPlaces - Template.rewardedSlotCount);
        SetSetting($"Tray of {count}", t => t.traySlotCount, (t, v) => t.traySlotCount = v, count);
    }

    public void SetRewardedSlots(int count)
    {
        count = Math.Clamp(count, 0, LevelLimits.MaxTrayPlaces - Template.traySlotCount);
        SetSetting($"{count} rewarded places", t => t.rewardedSlotCount, (t, v) => t.rewardedSlotCount = v, count);
    }

    public void NextTheme()
    {
        var next = (Theme)(((int)Template.theme + 1) % Enum.GetValues<Theme>().Length);
        SetSetting($"Theme {next}", t => t.theme, (t, v) => t.theme = v, next);
    }

    /// <summary>Adds <paramref name="color"/> to the sub-level's level colours, or takes it out; they stay in colour order.</summary>
    public void ToggleLevelColor(StickmanColor color)
    {
        var colors = Template.levelColors;
        StickmanColor[] next = colors.Contains(color) ? [.. colors.Where(c => c != color)] : [.. colors.Append(color).Order()];
        SetSetting($"{(colors.Contains(color) ? "Drop" : "Add")} level colour {color}", t => t.levelColors, (t, v) => t.levelColors = v, next);
    }

    public void ToggleBigLevel() => SetSetting("Wide camera " + OnOff(!Template.bigLevel), t => t.bigLevel, (t, v) => t.bigLevel = v, !Template.bigLevel);

    public void ToggleHideEndAnimation() =>
        SetSetting("Finish animation " + OnOff(Template.hideEndAnimation), t => t.hideEndAnimation, (t, v) => t.hideEndAnimation = v, !Template.hideEndAnimation);

    /// <summary>Board and tray sit lower by <see cref="LevelTemplate.height"/> while this is on.</summary>
    public void ToggleCustomLevelSpace() =>
        SetSetting("Lowered board " + OnOff(!Template.customLevelSpace), t => t.customLevelSpace, (t, v) => t.customLevelSpace = v, !Template.customLevelSpace);

    /// <summary>How much lower a lowered board sits, in half units.</summary>
    public void SetHeight(float height)
    {
        height = Math.Clamp(MathF.Round(height * 2) / 2, -LevelLimits.MaxHeight, LevelLimits.MaxHeight);
        SetSetting($"Lowered by {height:0.#}", t => t.height, (t, v) => t.height = v, height);
    }

    public void NextCarSkin()
    {
        var next = (Document.CarSkin + 1) % LevelLimits.CarSkins;
        Set($"Car skin {next}", () => Document.CarSkin, v => Document.CarSkin = v, next);
    }

    void SetSetting<T>(string name, Func<LevelTemplate, T> get, Action<LevelTemplate, T> set, T value)
    {
        var template = Template;
        Set(name, () => get(template), v => set(template, v), value);
    }

    static string OnOff(bool on) => on ? "on" : "off";

    // ---- sub-levels ----

    /// <summary>A blank sub-level after the shown one, which it then shows.</summary>
    public void AddSubLevel()
    {
        var root = Document.NewSubLevel();
        int at = SubLevel + 1;
        Do($"Add sub-level {at + 1}", () => Document.SubLevels.Insert(at, root), () => Document.SubLevels.Remove(root));
        ShowSubLevel(at);
    }

    public void RemoveSubLevel()
    {
        if (Document.SubLevels.Count == 1) { Tell("A level keeps at least one sub-level"); return; }
        int at = SubLevel;
        var root = Document.SubLevels[at];
        Do($"Remove sub-level {at + 1}", () => Document.SubLevels.RemoveAt(at), () => Document.SubLevels.Insert(at, root));
        ShowSubLevel(Math.Min(at, Document.SubLevels.Count - 1));
    }

    /// <summary>Moves the shown sub-level <paramref name="places"/> earlier (negative) or later in the level.</summary>
    public void MoveSubLevel(int places)
    {
        int from = SubLevel, to = Math.Clamp(SubLevel + places, 0, Document.SubLevels.Count - 1);
        if (from == to) return;
        var root = Document.SubLevels[from];
        void Move(int a, int b)
        {
            Document.SubLevels.RemoveAt(a);
            Document.SubLevels.Insert(b, root);
        }
        Do($"Move sub-level {from + 1} to place {to + 1}", () => Move(from, to), () => Move(to, from));
        ShowSubLevel(to);
    }
}
