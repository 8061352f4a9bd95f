using System.Numerics;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Owns the one canvas of the menus: the layer containers under "UI", the cache of closed menus for reuse, and one
/// stack of open menus per layer. Its state lives as long as the run (the app), like the canvas it sits on.
/// </summary>
public sealed class CanvasManager : SingletonMono<CanvasManager>
{
    /// <summary>The folder of the menu templates the game uses.</summary>
    public const string MenuFolder = "Prefabs/UI/";

    private static State S => App.Current.Statics.Get<State>();

    public static Canvas? UICanvas => S.UICanvas;

    public static RectTransform? UIRectTrans => S.UIRectTrans;

    public static RectTransform? AdsRectTrans => S.AdsRectTrans;

    public static string DefaultDataPath => S.DefaultDataPath;

    public static IReadOnlyDictionary<string, Stack<BaseUIMenu>> UICached => S.UICached;

    public static IReadOnlyList<Stack<BaseUIMenu>> OpenedUIStack => S.OpenedUIStack;

    /// <summary>
    /// Called at the end of every push: the menu-change curtain fades out here. Nothing by default; the boot
    /// wires it to its curtain.
    /// </summary>
    public static Action? EndLoadView
    {
        get => S.EndLoadView;
        set => S.EndLoadView = value;
    }

    /// <summary>A kept-across-scenes object with the canvas and its manager.</summary>
    public static CanvasManager Create(string name = "Canvas")
    {
        var node = new Node(name);
        node.AddComponent<Canvas>();
        var manager = node.AddComponent<CanvasManager>();
        node.KeepAcrossScenes();
        return manager;
    }

    protected override void Awake()
    {
        var state = S;
        state.UICanvas = GetComponent<Canvas>() ?? AddComponent<Canvas>();
        state.UIRectTrans = FullScreen("UI", Node);
        state.AdsRectTrans = FullScreen("Ads", Node);
        state.OpenedUIStack.Clear();
        foreach (var layer in Enum.GetValues<eUILayer>())
        {
            FullScreen(layer.ToString(), state.UIRectTrans.Node);
            state.OpenedUIStack.Add(new Stack<BaseUIMenu>());
        }
    }

    private static RectTransform FullScreen(string name, Node parent)
    {
        var rect = RectTransform.Create(name, parent).Stretch();
        rect.Node.LocalScale = Vector3.One;
        return rect;
    }

    /// <summary>Stores the template folder, preloads the listed menus in order and opens the default one, if any.</summary>
    public static BaseUIMenu? Init(string dataPath, string? defaultMenuIdentifier, string[]? preloadMenus)
    {
        S.DefaultDataPath = dataPath;
        foreach (string identifier in preloadMenus ?? [])
            Preload(identifier);
        return string.IsNullOrEmpty(defaultMenuIdentifier) ? null : Push(defaultMenuIdentifier, null);
    }

    /// <summary>Makes one closed instance into the cache; an identifier already cached gets no second one.</summary>
    public static BaseUIMenu? Preload(string identifier, object[]? initParams = null)
    {
        var cache = CacheOf(identifier);
        if (cache.Count > 0)
            return cache.Peek();
        var menu = MakeInstance(identifier);
        menu?.Node.SetActive(false);
        return menu;
    }

    /// <summary>Opens a menu on top of its layer, closing every popup first when it is a Menu-layer screen.</summary>
    public static BaseUIMenu? Push(string identifier, object[]? initParams)
    {
        var cache = CacheOf(identifier);
        if (cache.Count == 0 && MakeInstance(identifier) == null)
            return null;
        var menu = cache.Pop();
        if (menu.UILayer == eUILayer.Menu && S.OpenedUIStack[(int)eUILayer.Popup].Count > 0)
            PopAllLayer(eUILayer.Popup);
        menu.Node.SetActive(true);
        S.OpenedUIStack[(int)menu.UILayer].Push(menu);
        menu.Init(initParams);
        menu.Node.SetAsLastSibling();
        EndLoadView?.Invoke();
        return menu;
    }

    /// <summary>Closes the layer's top menu into the cache; the one below becomes top and refreshes.</summary>
    public static BaseUIMenu? PopTop(eUILayer layer)
    {
        var open = S.OpenedUIStack[(int)layer];
        if (open.Count == 0)
            return null;
        var menu = open.Pop();
        menu.Node.SetActive(false);
        CacheOf(menu.UIIdentifier).Push(menu);
        if (open.Count > 0)
        {
            var top = open.Peek();
            top.WhenBecomeTopMenu();
            top.UpdateUI();
        }
        return menu;
    }

    /// <summary>Closes the top menu of the given menu's layer, whichever menu that is.</summary>
    public static bool PopSelf(BaseUIMenu menu, bool destroy) => PopTop(menu.UILayer) != null;

    public static void PopAllLayer(eUILayer layer)
    {
        while (S.OpenedUIStack[(int)layer].Count > 0)
            PopTop(layer);
    }

    public static BaseUIMenu? GetTopMenu(eUILayer layer) =>
        S.OpenedUIStack.Count > (int)layer && S.OpenedUIStack[(int)layer].TryPeek(out var top) ? top : null;

    public static void RefreshMenu() => GetTopMenu(eUILayer.Menu)?.UpdateUI();

    public static bool IsPopupShown() => GetTopMenu(eUILayer.Popup) != null;

    /// <summary>The canvas draws over every camera here, so a render camera only keeps the call's place.</summary>
    public static void SetRenderCamera(Camera camera) => S.RenderCamera = camera;

    public static Camera? RenderCamera => S.RenderCamera;

    /// <summary>The topmost open menu of the four layers, or null.</summary>
    public static BaseUIMenu? TopMostMenu()
    {
        for (int layer = (int)eUILayer.AlwaysOnTop; layer >= 0; layer--)
        {
            if (GetTopMenu((eUILayer)layer) is { } top)
                return top;
        }
        return null;
    }

    /// <summary>Shrinks "UI" by a banner strip at the top or bottom and spreads "Ads" over the strip.</summary>
    public static void SetAdsBannerSize(bool top, int height)
    {
        var ui = S.UIRectTrans;
        var ads = S.AdsRectTrans;
        if (ui == null || ads == null)
            return;
        if (top)
        {
            ui.OffsetMin = Vector2.Zero;
            ui.OffsetMax = new(0, -height);
            ads.OffsetMin = new(0, ui.Size.Y);
            ads.OffsetMax = Vector2.Zero;
        }
        else
        {
            ui.OffsetMin = new(0, height);
            ui.OffsetMax = Vector2.Zero;
            ads.OffsetMin = Vector2.Zero;
            ads.OffsetMax = new(0, -ui.Size.Y);
        }
    }

    public static void SetAdsBannerSizeByRatio(bool top, float ratioByWidth)
    {
        if (S.AdsRectTrans is { } ads)
            SetAdsBannerSize(top, (int)MathF.Ceiling(ads.Size.X * ratioByWidth));
    }

    public static void SetBannerBackgroundColor(Color color)
    {
        if (BannerImage() is { } image)
            image.Color = color;
    }

    public static void SetBannerBackgroundSprite(UiSprite sprite)
    {
        if (BannerImage() is { } image)
            image.Sprite = sprite;
    }

    private static Image? BannerImage()
    {
        var ads = S.AdsRectTrans;
        return ads == null ? null : ads.Node.GetComponent<Image>() ?? ads.Node.AddComponent<Image>();
    }

    private static Stack<BaseUIMenu> CacheOf(string identifier)
    {
        if (!S.UICached.TryGetValue(identifier, out var cache))
        {
            cache = new Stack<BaseUIMenu>();
            S.UICached[identifier] = cache;
        }
        return cache;
    }

    /// <summary>Makes an instance from its template under its layer's container, preloads it and caches it.</summary>
    private static BaseUIMenu? MakeInstance(string identifier)
    {
        var app = App.Current;
        _ = I;
        string path = S.DefaultDataPath + identifier;
        Node node;
        try
        {
            node = app.Resources.Instantiate(path);
        }
        catch (ContentException error)
        {
            app.Log.Error($"The menu {identifier} cannot be made from {path}: {error.Message}");
            return null;
        }
        var menu = node.GetComponent<BaseUIMenu>();
        if (menu == null)
        {
            app.Log.Error($"The template {path} has no menu on it.");
            node.DestroyImmediate();
            return null;
        }
        node.SetParent(S.UIRectTrans!.Node.GetChild((int)menu.UILayer));
        menu.Preload();
        menu.UIIdentifier = identifier;
        CacheOf(identifier).Push(menu);
        return menu;
    }

    /// <summary>The run's menu state.</summary>
    private sealed class State
    {
        public Canvas? UICanvas;
        public RectTransform? UIRectTrans;
        public RectTransform? AdsRectTrans;
        public Camera? RenderCamera;
        public Action? EndLoadView;
        public string DefaultDataPath = MenuFolder;
        public readonly Dictionary<string, Stack<BaseUIMenu>> UICached = new(StringComparer.Ordinal);
        public readonly List<Stack<BaseUIMenu>> OpenedUIStack = [];
    }
}
