namespace Vantrel.Game.Fighters.States;

/// <summary>A hit reaction: the damage rules hand it the row that landed before entering or restarting it.</summary>
public interface IHitState
{
    HitData? hitData { get; set; }
}
