using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// One running game: its scenes, clock and services. Everything runs on the thread that steps it;
/// <see cref="Current"/> is per thread so that tests may each run their own game side by side.
///
/// A frame (<see cref="Step"/>): clock → work handed over from other threads (<see cref="Dispatch"/>) → input → Start of new components → physics contacts → Update → timers →
/// routines → tweens → LateUpdate → deferred destruction → scene loads → faded-out interface let go → end of input frame.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? current;
    // The holder makers of every RuntimeLocal<T> by slot, one list for all T so that no two locals share a slot: a new
    // game makes the holders of the locals known so far when it starts, so that its frames make none.
    static readonly List<Func<object>> localHolders = [];

    readonly List<object?> locals = [];
    readonly System.Collections.Concurrent.ConcurrentQueue<Action> handedOver = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        lock (localHolders) foreach (var holder in localHolders) locals.Add(holder());
        Log = options.Log ?? new DebugLog();
        Store = options.Store ?? new MemoryKeyValueStore();
        CheckedStore = new CheckedStore(Store, Log);
        Resources = new ResourceStore(options.ContentFolder);
        Audio = options.Audio ?? new RecordingAudioDevice();
        Haptics = options.Haptics ?? new RecordingHapticDevice();
        WallClock = options.WallClock ?? TimeProvider.System;
        Random = new GameRandom(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Screen.SetSafeArea(options.SafeArea);
        Lifecycle = new Lifecycle(this);
        Destruction = new DestructionQueue(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Clock);
        Timers = new TimerRunner(Clock);
        Tweens = new TweenRunner(Clock);
        Input = new InputSystem(this);
        Physics = new PhysicsWorld(this);
        UI = new UISystem(this);
        Render = new RenderSettings();
    }

    /// <summary>The game of the calling thread.</summary>
    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No game is running on this thread: create a Runtime first.");

    /// <summary>Makes this game the one that scene objects created on this thread belong to.</summary>
    public void MakeCurrent() => current = this;

    public FrameClock Clock { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TimerRunner Timers { get; }
    public TweenRunner Tweens { get; }
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public UISystem UI { get; }
    public RenderSettings Render { get; }
    public IAudioDevice Audio { get; }
    public IHapticDevice Haptics { get; }
    public DebugLog Log { get; }
    public IKeyValueStore Store { get; }
    /// <summary>The store read against the ranges the game can use.</summary>
    public CheckedStore CheckedStore { get; }
    public ResourceStore Resources { get; }
    public GameRandom Random { get; }
    /// <summary>Today's date and the local time, for what follows the calendar rather than the frames.</summary>
    public TimeProvider WallClock { get; }
    public Screen Screen { get; }

    /// <summary>The game asked to end: the host closes after the frame that asked.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Frames per second the host is asked to hold (the game sets it at boot).</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal Lifecycle Lifecycle { get; }
    internal DestructionQueue Destruction { get; }

    /// <summary>
    /// Hands <paramref name="work"/> from any thread (an answer from the network, say) to this game's thread, which runs
    /// it at the start of its next frame. The only member that may be called from another thread.
    /// </summary>
    public void Dispatch(Action work) => handedOver.Enqueue(work);

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        current = this;
        Clock.Advance(deltaTime);
        // Only what was there when the frame began: work handed over meanwhile waits for the next one.
        for (int n = handedOver.Count; n > 0 && handedOver.TryDequeue(out var work); n--) work();
        Input.BeginFrame();
        Lifecycle.RunStarts();
        Physics.Step();
        Lifecycle.RunUpdates();
        Timers.Tick();
        Routines.Tick();
        Tweens.Update();
        Lifecycle.RunLateUpdates();
        Destruction.Apply();
        Scenes.ApplyPending();
        UI.ForgetFadedOut();
        Input.EndFrame();
    }

    internal void ComponentAdded(Component c) => Lifecycle.Sync(c);
    internal void RefreshEnabled(Component c) => Lifecycle.Sync(c);
    internal void ActivationChanged(SceneObject obj) => Lifecycle.Sync(obj);
    internal void HierarchyChanged(SceneObject obj) => Lifecycle.Sync(obj);

    internal static int NewLocalSlot(Func<object> holder)
    {
        lock (localHolders)
        {
            localHolders.Add(holder);
            return localHolders.Count - 1;
        }
    }

    internal ref object? Local(int slot)
    {
        while (locals.Count <= slot) locals.Add(null);
        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(locals)[slot];
    }
}
