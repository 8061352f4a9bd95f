using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// The heaviest fight the roster makes: the two fighters whose build adds the extra aura, at the hardest
/// difficulty, entered from the main menu as the fight button does. The player's side is played by keys on a
/// ten-second round of charging, transforming, ultimates and Ki blasts; the computer plays as it would.
/// </summary>
public sealed class HeavyFight(WindowedPlay play)
{
    private const int Round = 300;
    private readonly Playthrough _game = play.Game;
    private Key? _walking;
    private bool _playerInUltimate;
    private bool _npcInUltimate;
    private int _playerLevel;
    private int _npcLevel;

    public int Ultimates { get; private set; }

    public int Transformations { get; private set; }

    public int KiBlasts { get; private set; }

    public string Fighters { get; private set; } = "";

    /// <summary>From the main menu into the fight, both fighters released.</summary>
    public void Enter(string player, string npc)
    {
        _game.Do(() =>
        {
            var rows = ConfigDataManager.configFighter!.records;
            int Index(string name) => rows.FindIndex(r => r.name == name);
            foreach (var name in new[] { player, npc })
            {
                if (!DataManager.I.IsUnlockCharacter(name))
                    DataManager.I.saveData.UnlockNewCharacter(name);
            }
            var battle = GameManager.I;
            battle.gameMode = GameMode.VERSUS;
            battle.gameDifficult = Vantrel.Game.Battle.GameDifficult.HELL;
            battle.player = Index(player);
            battle.npc = Index(npc);
            battle.OnPlay();
            Fighters = $"{rows[battle.player].display_name} v {rows[battle.npc].display_name}";
        });
        _game.UntilFighting(60f);
        _game.Do(() =>
        {
            var battle = GameFlow.Battle!;
            _playerLevel = battle.playerP1.currentPowerLevel;
            _npcLevel = battle.npcP2!.currentPowerLevel;
        });
    }

    /// <summary>Plays the fight for that many frames, each one timed by the window.</summary>
    public void Play(int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            Keys(f % Round);
            play.Frame();
            _game.Do(Watch);
        }
        Let(Key.Space, false);
        Walk(null);
    }

    private void Keys(int t)
    {
        switch (t)
        {
            // Charge to a full bar, let go, then press charge once more: with a full bar that transforms.
            case 0:
                Let(Key.Space, true);
                break;
            case 90:
                Let(Key.Space, false);
                break;
            case 96:
                Tap(Key.Space);
                break;
            // Charge again and call the ultimate from the charge.
            case 150:
                Let(Key.Space, true);
                break;
            case 175:
                Tap(Key.K);
                break;
            case 185:
                Let(Key.Space, false);
                break;
        }
        if (t >= 200)
        {
            if (t % 8 == 0)
            {
                Tap(Key.K);
                KiBlasts++;
            }
            else if (t % 4 == 2)
                Tap(Key.J);
            Walk(Gap() is var gap && MathF.Abs(gap) > 260f ? (gap > 0 ? Key.D : Key.A) : null);
        }
        else
            Walk(null);
    }

    private float Gap() =>
        _game.Read(() =>
        {
            var battle = GameFlow.Battle!;
            return battle.npcP2!.Node.Position.X - battle.playerP1.Node.Position.X;
        });

    /// <summary>Counts the big moves on both sides, and keeps both standing so the fight goes on.</summary>
    private void Watch()
    {
        var battle = GameFlow.Battle;
        if (battle?.npcP2 is not { } npc)
            return;
        var me = battle.playerP1;
        Count(me, ref _playerInUltimate, ref _playerLevel);
        Count(npc, ref _npcInUltimate, ref _npcLevel);
        foreach (var fighter in new BaseCharacter[] { me, npc })
        {
            if (fighter.HP < fighter.maxHP / 2)
                fighter.HP = fighter.maxHP;
        }
    }

    private void Count(BaseCharacter fighter, ref bool inUltimate, ref int level)
    {
        bool now = fighter.currentState.ID == StateID.UltimateMoveStateID;
        if (now && !inUltimate)
            Ultimates++;
        inUltimate = now;
        if (fighter.currentPowerLevel > level)
            Transformations += fighter.currentPowerLevel - level;
        level = fighter.currentPowerLevel;
    }

    private void Tap(Key key)
    {
        _game.Hold(key);
        _game.Release(key);
    }

    private void Let(Key key, bool down)
    {
        if (down)
            _game.Hold(key);
        else
            _game.Release(key);
    }

    private void Walk(Key? want)
    {
        if (want == _walking)
            return;
        if (_walking is { } old)
            _game.Release(old);
        if (want is { } now)
            _game.Hold(now);
        _walking = want;
    }
}
