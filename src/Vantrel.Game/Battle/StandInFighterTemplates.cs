/*
 * Fills the player and AI template paths with fighters assembled in code, but only where nothing
 * is registered yet. Register therefore has to come after any full templates, or their paths count
 * as missing. It passes factories, so Build makes a new node tree each time one is invoked.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Battle;

/// <summary>
/// Plain fighters for "Characters/PLAYER" and "Characters/AI" while the full fighter templates are not registered:
/// both skeletons, the animator and the controller, standing where the battle puts them.
/// </summary>
public static class StandInFighterTemplates
{
    public static void Register(App app)
    {
        RegisterIfMissing(app, GameConfig.PLAYER_PREFAB_PATH, () => Build<PlayerControl>("PLAYER", facingRight: true));
        RegisterIfMissing(app, GameConfig.NPC_PREFAB_PATH, () => Build<NpcControl>("AI", facingRight: false));
    }

    private static void RegisterIfMissing(App app, string path, Func<Node> factory)
    {
        if (!app.Resources.HasTemplate(path))
            app.Resources.Register(path, factory);
    }

    private static Node Build<T>(string name, bool facingRight)
        where T : BaseCharacter, new()
    {
        var root = new Node(name);
        // A fighter facing left is mirrored by a negative X scale on Body alone, which turns both
        // skeletons together and leaves the root unscaled.
        var body = new Node("Body", root)
        {
            LocalScale = new Vector3(
                facingRight ? FighterRigs.WorldScale : -FighterRigs.WorldScale,
                FighterRigs.WorldScale,
                1f
            ),
        };
        foreach (string rig in FighterRigs.Paths)
        {
            var skeleton = new Node(Path.GetFileNameWithoutExtension(rig), body).AddComponent<SkeletonAnimation>();
            skeleton.Initialize(rig);
        }
        var fighter = root.AddComponent<T>();
        // Has to agree with the sign of Body's X scale above. These fields are set after
        // AddComponent returns, so code running inside that call cannot rely on them.
        fighter.isFacingRight = facingRight;
        fighter.bodyTrans = body;
        fighter._trans = root;
        fighter.animator = root.AddComponent<SkeletonAnimator>();
        return root;
    }
}
