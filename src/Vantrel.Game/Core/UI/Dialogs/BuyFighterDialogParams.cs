namespace Vantrel.Game.Core.UI;

/// <summary>Which fighter row the fighter-unlock dialog offers.</summary>
public class BuyFighterDialogParams : DialogParams
{
    public int FighterIndex;
}
