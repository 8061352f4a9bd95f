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
    private const float RestingGlow = 0.35f;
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
        float glow = RestingGlow + (1 - RestingGlow) * Flash;
        AddSlanted(list, centre, halfWidth + 6 * scale, halfHeight + 6 * scale, slant, Panel);
        AddSlanted(list, centre, halfWidth, halfHeight, slant, Color.Lerp(Panel, Gold, glow));
    }

    // A bar leaning right, like the game's buttons.
    private void AddSlanted(DrawList list, System.Numerics.Vector2 c, float hw, float hh, float slant, Color color) =>
        list.AddQuad(
            _white,
            BlendMode.Alpha,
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
