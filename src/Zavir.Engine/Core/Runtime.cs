using Zavir.Engine.Ads;
using Zavir.Engine.Animation;
using Zavir.Engine.Content;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Drawing;
using Zavir.Engine.Input;
using Zavir.Engine.Physics;
using Zavir.Engine.Scenes;
using Zavir.Engine.Sound;
using Zavir.Engine.Storage;
using Zavir.Engine.Timing;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Core;

/// <summary>
/// One running game: its services and the frame loop. There is no global state; every component reaches
/// the services through its object's runtime.
/// </summary>
public sealed class Runtime : IDisposable
{
    public Runtime(RuntimeOptions options)
    {
        Log = options.Log ?? new DebugLog();
        Content = options.Content;
        Registry = options.Registry;
        Store = options.Store ?? KeyValueStore.InMemory();
        Ads = options.Ads ?? new NoAds();
        Random = new SharedRandom(options.Seed);
        LocalClock = options.LocalClock ?? (() => DateTime.Now);
        Guard = new CallGuard(this);
        Objects = new SceneObjects(this);
        Routines = new Routines(this);
        TimedCalls = new TimedCalls(this);
        Scenes = new SceneDirector(this);
        View = new ScreenView();
        Cameras = new Cameras(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Pointer = new PointerEvents(this, Ui);
        Audio = options.Audio ?? new AudioSystem(Log, soundDevice: false);
        Quality = new QualityLevels();
        InputSource = options.InputSource;
        Ads.Attach(this);
    }

    public DebugLog Log { get; }
    public ContentLibrary Content { get; }
    public ComponentRegistry Registry { get; }
    public IKeyValueStore Store { get; }
    public IAdService Ads { get; }
    public SharedRandom Random { get; }
    /// <summary>The local date and time; frame timing never reads it.</summary>
    public Func<DateTime> LocalClock { get; }
    public CallGuard Guard { get; }
    public GameTime Time { get; } = new();
    public SceneObjects Objects { get; }
    public Routines Routines { get; }
    public TimedCalls TimedCalls { get; }
    public SceneDirector Scenes { get; }
    public ScreenView View { get; }
    public Cameras Cameras { get; }
    public InputState Input { get; }
    public IInputSource? InputSource { get; set; }
    public PhysicsWorld Physics { get; }
    public PointerEvents Pointer { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public QualityLevels Quality { get; }

    /// <summary>Set when the game asked to quit; the desktop program closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>While true (a full-screen ad is on screen) no frame of the scene runs and no pointer reaches it.</summary>
    public bool Suspended { get; internal set; }

    public void Quit()
    {
        QuitRequested = true;
        Log.Write("Quit requested");
    }

    /// <summary>
    /// One frame, in this order (while a full-screen ad suspends the game, only the ad and the input advance):
    ///  1. time advances by the real frame time (capped, then scaled);
    ///  2. input is read; a press on an ad on screen (the banner) is the ad's, and the scene does not hear it;
    ///  3. components added since the last frame are created (all of a batch exist first), then started;
    ///  4. physics steps at its fixed rate, delivering contact begins;
    ///  5. pointer callbacks and pointer events;
    ///  6. every live component's frame step;
    ///  7. due timed calls, then routine steps;
    ///  8. two UI passes: layout, then drawing;
    ///  9. the frame ends: destroyed objects leave, then a requested scene load happens.
    /// </summary>
    public void Frame(double realSeconds)
    {
        Ads.Advance(realSeconds);
        if (Suspended)
        {
            InputSource?.Poll(Input, this);
            if (Input.PrimaryWentDown) Ads.HandleClick(Input.PointerPosition);
            if (Input.KeyWentDown(Key.Escape)) Ads.HandleBackKey();
            return;
        }
        Time.Advance(realSeconds);
        InputSource?.Poll(Input, this);
        if (Input.PrimaryWentDown && Ads.HandleClick(Input.PointerPosition)) Input.TakePress();
        Objects.CommitCreates();
        Objects.CommitStarts();
        Physics.Advance(Time.Delta);
        Pointer.Dispatch();
        RunFrameSteps();
        TimedCalls.RunDue();
        Routines.ResumeDue();
        Ui.Pass(UiPassKind.Layout);
        Ui.Pass(UiPassKind.Drawing);
        Audio.Update(Time.UnscaledDelta);
        EndFrame();
    }

    void RunFrameSteps()
    {
        var live = Objects.Live;
        // Components created during this pass join from the next frame on.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var component = live[i];
            if (component.Type.HasFrame && component.Started && component.IsLive) Guard.Run(component, CallbackKind.Frame);
        }
    }

    internal void RunUiCallbacks()
    {
        var live = Objects.Live;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var component = live[i];
            if (component.Type.HasUiPass && component.Started && component.IsLive) Guard.Run(component, CallbackKind.UiPass);
        }
    }

    void EndFrame()
    {
        Objects.CommitRemoves();
        Scenes.ApplyPendingLoad();
    }

    public void Dispose()
    {
        Audio.Dispose();
        Store.Dispose();
        Log.Flush();
    }
}
