using Zavir.Engine.Ads;
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Storage;

namespace Zavir.Game.Tests.Menus;

/// <summary>A headless game over the menu test scenes, with house ads that are ready one second after initialise.</summary>
sealed class MenuGame : IDisposable
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Menus", "content");

    public MenuGame(string scene, IKeyValueStore? store = null)
    {
        Ads = new HouseAds(new HouseAdSettings { ReadyDelaySeconds = 1, CloseControlDelaySeconds = 2 });
        Input = new EscapeKey();
        Game = HeadlessGame.Create([GameComponents.Assembly, typeof(MenuGame).Assembly], [Folder],
            store: store ?? KeyValueStore.InMemory(), ads: Ads, input: Input, includeBuiltInContent: false);
        Game.LoadScene(scene);
    }

    public HeadlessGame Game { get; }
    public HouseAds Ads { get; }
    public EscapeKey Input { get; }
    public Runtime Runtime => Game.Runtime;

    public T Component<T>(string objectName) where T : class => Runtime.Objects.Find(objectName).Get<T>();

    public void Frames(int count) => Game.RunFrames(count);

    /// <summary>Runs frames until the service has had time to make its placements ready.</summary>
    public void WaitForAds() => Frames(70);

    public List<string> Lines() => Runtime.Log.Entries().Select(entry => entry.Text).ToList();

    public bool Logged(string start) => Lines().Any(line => line.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
