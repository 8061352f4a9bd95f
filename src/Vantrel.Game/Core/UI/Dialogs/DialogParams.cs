namespace Vantrel.Game.Core.UI;

/// <summary>Base of the records that dialogs receive in their set-up; each dialog casts it to its own.</summary>
public class DialogParams { }
