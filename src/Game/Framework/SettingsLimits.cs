namespace Game.Framework;

/// <summary>
/// The bounds of every field of every settings file, checked when the file is read so that a value the game cannot
/// play with stops the start with the file, the field and the range. Durations and speeds are above zero (a tween of
/// no length or a move at no speed never ends); waits may be zero. A new settings field gets its bound here.
/// </summary>
public static class SettingsLimits
{
    /// <summary>A curve's values and tangents: an ease overshoots a little, never by orders of magnitude.</summary>
    static readonly SettingBound Curve = new(-10, 10) { MinEntries = 1, MaxEntries = 32 };
    static readonly SettingBound Prices = new(0, 1_000_000) { MinEntries = 1, MaxEntries = 100 };
    // An upgrade's pace or coin multiplier of zero or beyond reason would stop play or the economy; power is the share
    // of a power-up's price still paid.
    static readonly SettingBound Speeds = new(0, 5) { MinExclusive = true, MinEntries = 1, MaxEntries = 100 };
    static readonly SettingBound Incomes = new(0, 10) { MinExclusive = true, MinEntries = 1, MaxEntries = 100 };
    static readonly SettingBound Shares = new(0, 1) { MinExclusive = true, MinEntries = 1, MaxEntries = 100 };
    static readonly SettingBound Colours = SettingBound.Entries(1, 64);

    public static SettingsBounds Bounds { get; } = new SettingsBounds()
        // The board is 9 x 12 cells 1 unit apart with walls 15 columns wide; the tray row stands between the exit row
        // (y = 5.5) and the track (y = 7.9).
        .Add<GameConfig>(nameof(GameConfig.levelOffset), "xyz", -10, 10)
        .Add<GameConfig>(nameof(GameConfig.subLevelSpacing), 15, 100)
        .Add<GameConfig>(nameof(GameConfig.carOffset), "xyz", -2, 2)
        .Add<GameConfig>($"{nameof(GameConfig.trayOffset)}.x", -2, 2)
        .Add<GameConfig>($"{nameof(GameConfig.trayOffset)}.y", 6, 7.5)
        .Add<GameConfig>($"{nameof(GameConfig.trayOffset)}.z", -2, 2)
        .Add<GameConfig>(nameof(GameConfig.traySpacing), 0.8, 2)
        .Add<GameConfig>(nameof(GameConfig.wallOffset), "xyz", -2, 2)

        .Add<AnimationSettings>(nameof(AnimationSettings.yInterval), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.xInterval), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.scaleUpTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.carSpeed), 0, 1000, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.carMoveCurve), Curve)
        .Add<AnimationSettings>(nameof(AnimationSettings.carExitDelay), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.carEnterDelay), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.stickmanJumpTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.stickmanJumpCurve), Curve)
        .Add<AnimationSettings>(nameof(AnimationSettings.defaultOutline), 0, 1)
        .Add<AnimationSettings>(nameof(AnimationSettings.availableOutline), 0, 1)
        .Add<AnimationSettings>(nameof(AnimationSettings.subLevelCameraMoveTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.slotStartMoveSpeed), 0, 1000, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.slotMoveAcceleration), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.slotMaxMoveSpeed), 0, 1000, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.finalCarSpeed), 0, 1000, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.finalCarDelay), 0, 10)
        .Add<AnimationSettings>(nameof(AnimationSettings.generatorSpawnMoveTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.generatorSpawnMoveCurve), Curve)
        .Add<AnimationSettings>(nameof(AnimationSettings.generatorSpawnScaleTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.generatorSpawnScaleCurve), Curve)
        .Add<AnimationSettings>(nameof(AnimationSettings.powerUpClickCurve), Curve)
        .Add<AnimationSettings>(nameof(AnimationSettings.powerUpClickMoveTime), 0, 10, minExclusive: true)
        .Add<AnimationSettings>(nameof(AnimationSettings.spawns), SettingBound.Entries(0, 64))
        .Add<AnimationEventSpawn>(nameof(AnimationEventSpawn.spawnOffset), "xyz", -100, 100)

        .Add<CurrencySettings>(nameof(CurrencySettings.startMoney), 0, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.tapReward), 0, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.extraLifePrice), 0, 1_000_000)
        // Above zero, or the present never fills.
        .Add<CurrencySettings>(nameof(CurrencySettings.presentProgressPerLevel), 0, 1, minExclusive: true)
        .Add<CurrencySettings>(nameof(CurrencySettings.undoUnlockLevel), 1, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.undoPrice), 0, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.magnetUnlockLevel), 1, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.magnetPrice), 0, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.hintUnlockLevel), 1, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.hintPrice), 0, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.addSlotUnlockLevel), 1, 1_000_000)
        .Add<CurrencySettings>(nameof(CurrencySettings.addSlotPrice), 0, 1_000_000)

        .Add<UpgradeConfig>(nameof(UpgradeConfig.coinRequiredSpeed), Prices)
        .Add<UpgradeConfig>(nameof(UpgradeConfig.speedUpgradeValues), Speeds)
        .Add<UpgradeConfig>(nameof(UpgradeConfig.coinRequiredPower), Prices)
        .Add<UpgradeConfig>(nameof(UpgradeConfig.powerUpgradeValues), Shares)
        .Add<UpgradeConfig>(nameof(UpgradeConfig.coinRequiredIncome), Prices)
        .Add<UpgradeConfig>(nameof(UpgradeConfig.incomeUpgradeValues), Incomes)

        .Add<MusicPlayer>(nameof(MusicPlayer.basePitch), 0, 4, minExclusive: true)
        .Add<MusicPlayer>(nameof(MusicPlayer.maxPitchStreak), 0, 100)
        .Add<MusicPlayer>(nameof(MusicPlayer.pitchPerLevel), 0, 1)
        .Add<MusicPlayer>(nameof(MusicPlayer.soundList), SettingBound.Entries(0, 256))
        .Add<GameAudio>(nameof(GameAudio.volume), 0, 1)

        .Add<Zoning>(nameof(Zoning.skyboxColors), Colours)
        .Add<Zoning>(nameof(Zoning.water01Colors), Colours)
        .Add<Zoning>(nameof(Zoning.water02Colors), Colours)
        .Add<Zoning>(nameof(Zoning.fogColors), Colours)
        .Add<Zoning>(nameof(Zoning.levelIndexToChangeZone), 1, 1000)

        .Add<PublisherSettings>(nameof(PublisherSettings.simulatedAdSeconds), 0, 60)

        .Add<GameNotificationSettings>(nameof(GameNotificationSettings.notificationPopupLevelInterval), 1, 1_000_000)
        .Add<GameNotificationSettings>(nameof(GameNotificationSettings.notifications), SettingBound.Entries(0, 64))
        .Add<Notification>(nameof(Notification.hour), 0, 23)
        .Add<Notification>(nameof(Notification.minute), 0, 59);
}
