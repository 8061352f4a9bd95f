using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>Asks for a rating on every third win, four times at most; agreeing to rate ends the asking.</summary>
public static class RatingPrompt
{
    /// <summary>Past this count the prompt never shows again; the rating dialog jumps past it on agreement.</summary>
    public const int LastCount = 11;

    public const int Every = 3;

    public static void AfterWin()
    {
        var save = DataManager.I.saveData;
        if (save.ratingCounter > LastCount)
            return;
        if (save.ratingCounter % Every == 0)
            DialogManager.Show(DialogIndex.RatingDialog);
        save.ratingCounter++;
        DataManager.I.SaveGameData();
    }
}
