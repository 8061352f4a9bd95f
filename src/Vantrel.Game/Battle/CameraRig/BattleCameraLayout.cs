using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Battle.CameraRig;

/// <summary>The rig: its node moves, a child shakes and carries the main camera, the cut-in's backdrop darkens the arena.</summary>
public static class BattleCameraLayout
{
    /// <summary>Above the arena's backdrop, under the fighters and their effects.</summary>
    public const int CutInSortingLayer = -50;

    /// <summary>Over the fighters and their effects.</summary>
    public const int FlashSortingLayer = 40;

    public static CameraFxHandle Build()
    {
        var rig = new Node("CameraRig") { LocalPosition = new Vector3(0, 0, CameraFxHandle.RigZ) };
        var shakeNode = new Node("Main Camera", rig) { Tag = Vantrel.Engine.Graphics.Camera.MainTag };
        var camera = shakeNode.AddComponent<Vantrel.Engine.Graphics.Camera>();
        camera.OrthographicSize = CameraFxHandle.NearSize;
        shakeNode.AddComponent<CameraShake>();
        var backdrop = new Node("CutsceneBG", rig) { LocalPosition = new Vector3(0, 0, 30) };
        var dark = backdrop.AddComponent<SpriteRenderer>();
        dark.Sprite = Sprite.FromTexture(ArtCache.For(rig.App).White, 4000f, 4000f);
        dark.Color = Color.FromHex("#05060F").WithAlpha(0f);
        dark.SortingLayer = CutInSortingLayer;
        // The launch's flash: a white sheet over the whole view, under the HUD, faded out at once.
        var flash = new Node("FlashFX", shakeNode) { LocalPosition = new Vector3(0, 0, 20) };
        var sheet = flash.AddComponent<SpriteRenderer>();
        sheet.Sprite = Sprite.FromTexture(ArtCache.For(rig.App).White, 4000f, 4000f);
        sheet.Material.Blend = BlendMode.Additive;
        sheet.Color = Color.White.WithAlpha(0f);
        sheet.SortingLayer = FlashSortingLayer;
        shakeNode.GetComponent<CameraShake>()!.FlashFX = sheet;
        var fx = new Node("CutsceneFX", rig);
        string cutIn = EffectTemplates.PathOf(CameraFxHandle.CutInEffect);
        if (rig.App.Resources.HasTemplate(cutIn))
            rig.App.Resources.Instantiate(cutIn, fx);
        fx.SetActive(false);
        var handle = rig.AddComponent<CameraFxHandle>();
        handle.CutsceneBG = dark;
        handle.CutsceneFX = fx;
        return handle;
    }
}
