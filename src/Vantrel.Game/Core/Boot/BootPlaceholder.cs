using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Boot;

/// <summary>
/// A stand-in picture for the boot scene: the ink-navy game area and a gold bar that flashes on every press,
/// so that a run shows it draws and answers. Replaced by the real boot.
/// </summary>
public sealed class BootPlaceholder : Component, IDrawPass
{
    public static readonly Color Ink = Color.FromHex("#10142B");
    public static readonly Color Panel = Color.FromHex("#1E2650");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    private const int FlashFrames = 6;
    private const float BorderWidth = 4f;
    private const float HaloWidth = 18f;
    private const int HaloLayers = 6;
    private const float HaloAlpha = 0.07f;
    private const float BevelShare = 0.3f;
    private const float BarWidth = 240f;
    private const float BarHeight = 56f;
    private const float Slant = 18f;

    private readonly Texture _white = Texture.MakeWhite();
    private int _flashLeft;

    public int Presses { get; private set; }

    public int DrawOrder => 0;

    public bool IsVisible => IsLive;

    protected override void OnEnable() => App.Renderer.Add(this);

    protected override void OnDisable() => App.Renderer.Remove(this);

    protected override void OnDestroy() => _white.Release();

    protected override void Update()
    {
        var input = App.Input;
        int presses =
            input.Pointers.Count(p => p.Phase == PointerPhase.Down) + input.Keys.Count(k => k.Down && !k.Repeat);
        if (presses > 0)
        {
            Presses += presses;
            _flashLeft = FlashFrames;
        }
        else if (_flashLeft > 0)
            _flashLeft--;
    }

    /// <summary>0 at rest, 1 on the frame of a press, fading over a few frames.</summary>
    public float Flash => (float)_flashLeft / FlashFrames;

    public void Draw(DrawList list, ScreenInfo screen)
    {
        list.ClearColor = Color.Black;
        var area = screen.GameRect;
        list.AddRect(_white, BlendMode.Alpha, area.X, area.Y, area.Width, area.Height, Ink);
        float scale = screen.CanvasScale;
        var centre = screen.CanvasToPixel(new(screen.CanvasWidth / 2, ScreenInfo.CanvasHeight / 2));
        float halfWidth = BarWidth / 2 * scale,
            halfHeight = BarHeight / 2 * scale,
            slant = Slant * scale;
        float border = BorderWidth * scale;
        // A soft halo from stacked faint layers, widest first.
        for (int layer = HaloLayers; layer >= 1 && Flash > 0; layer--)
        {
            float halo = HaloWidth * scale * Flash * layer / HaloLayers;
            var faint = Gold.WithAlpha(HaloAlpha * Flash);
            AddSlanted(list, centre, halfWidth + halo, halfHeight + halo, slant, faint, BlendMode.Additive);
        }
        AddSlanted(list, centre, halfWidth + border, halfHeight + border, slant, Gold);
        AddSlanted(list, centre, halfWidth, halfHeight, slant, Color.Lerp(Panel, Gold, Flash));
        // A bevel: a lighter top edge over the fill.
        var top = new System.Numerics.Vector2(
            centre.X + slant / 2 * (1 - BevelShare),
            centre.Y - halfHeight * (1 - BevelShare)
        );
        AddSlanted(
            list,
            top,
            halfWidth - border,
            halfHeight * BevelShare,
            slant * BevelShare,
            Color.White.WithAlpha(0.12f)
        );
    }

    // A bar leaning right, like the game's buttons.
    private void AddSlanted(
        DrawList list,
        System.Numerics.Vector2 c,
        float hw,
        float hh,
        float slant,
        Color color,
        BlendMode blend = BlendMode.Alpha
    ) =>
        list.AddQuad(
            _white,
            blend,
            new(c.X - hw + slant / 2, c.Y - hh),
            new(c.X + hw + slant / 2, c.Y - hh),
            new(c.X + hw - slant / 2, c.Y + hh),
            new(c.X - hw - slant / 2, c.Y + hh),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1),
            color
        );
}
