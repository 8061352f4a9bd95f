using System.Text.Json.Serialization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>The tint and rhythm of a fighter's after-images, from "Effects/after_image.json".</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class AfterImageLook
{
    public const string File = "Effects/after_image.json";

    /// <summary>The pooled after-image template that a fighter's effect spawner registers.</summary>
    public const string GhostPath = "Effects/Ghost";

    public string color = "#FFFFFF64";
    public float spawnInterval = 0.05f;
    public float fadeTime = 0.3f;
    public int maxCount = 8;

    public static AfterImageLook Of(Resources resources) => resources.LoadJson<AfterImageLook>(File);

    public void ApplyTo(GhostTrail trail)
    {
        trail.Color = Color.FromHex(color);
        trail.SpawnInterval = spawnInterval;
        trail.FadeTime = fadeTime;
        trail.MaxCount = maxCount;
    }

    public static void Register(Resources resources) => resources.Register(GhostPath, CreateGhost);

    /// <summary>One sprite of an old-style trail, additive and in the after-image's colour.</summary>
    public static Node CreateGhost()
    {
        var node = new Node("Ghost");
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Material.Blend = BlendMode.Additive;
        renderer.Color = Color.FromHex(Of(Vantrel.Engine.App.Current.Resources).color);
        node.AddComponent<GhostEffect>();
        return node;
    }
}
