/*
 * Creates, stacks and hides the modal dialogs. Create makes the template pool and the canvas; at
 * the end of its first frame the manager finds the pool, maps indexes to template names and
 * becomes ready. The static calls forward to the instance, which spawns a dialog, sets it up and
 * pushes it, or walks the top one out, despawns it and makes the one beneath current. The current
 * dialog mirrors the end of the stack, so the two must change together.
 */
using System.Collections;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Shows dialogs by index from the pool "DialogManager", stacks them (the last is current), and hides only the
/// current one. Shown dialogs are children of the manager's object, which carries their canvas above the menus.
/// </summary>
public sealed class DialogManager : SingletonMono<DialogManager>
{
    public const string PoolName = "DialogManager";

    /// <summary>Dialogs draw above every menu.</summary>
    public const int DrawOrder = Canvas.DefaultDrawOrder + 10;

    private readonly List<BaseDialog> _dialogStack = [];

    public Dictionary<DialogIndex, string> dialogDictionary { get; } = [];

    public IReadOnlyList<BaseDialog> dialogStack => _dialogStack;

    public BaseDialog? currentDialog { get; private set; }

    public SpawnPool? dialogPool { get; private set; }

    /// <summary>True from the end of the manager's first frame, when dialogs can be shown.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// The kept-across-scenes manager with its canvas, and the pool "DialogManager" holding the dialog templates
    /// (name and factory) it shows.
    /// </summary>
    public static DialogManager Create(IEnumerable<(string Name, Func<Node> Factory)> templates)
    {
        var pool = PoolManager.Create(PoolName + "Pool");
        // The pool is kept along with the canvas because the manager holds on to it from its first
        // frame onwards.
        pool.Node.KeepAcrossScenes();
        foreach (var (name, factory) in templates)
            pool.Register(name, factory);
        var canvas = Canvas.Create(nameof(DialogManager), DrawOrder);
        canvas.Node.KeepAcrossScenes();
        return canvas.Node.AddComponent<DialogManager>();
    }

    protected override void Start() => StartRoutine(ReadyAfterFirstFrame());

    private IEnumerator ReadyAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        dialogPool = PoolManager.Of(App).Find(PoolName);
        dialogDictionary.Clear();
        foreach (var index in Enum.GetValues<DialogIndex>())
        {
            // The member's name doubles as the template's name: YesNoDialog needs a template
            // registered as "YesNoDialog", so rename both together.
            if (index != DialogIndex.None)
                dialogDictionary[index] = index.ToString();
        }
        _dialogStack.Clear();
        currentDialog = null;
        IsReady = true;
    }

    public static void Show(DialogIndex dialogID) => Show(dialogID, null);

    public static void Show(DialogIndex dialogID, DialogParams? dialogParams) => I.ShowDialog(dialogID, dialogParams);

    /// <summary>
    /// With no dialog open this passes null, which HideDialog ignores.
    /// </summary>
    public static void Hide() => HideAndRun(I.currentDialog, null);

    public static void Hide(BaseDialog? dialog) => HideAndRun(dialog, null);

    public static void HideAndRun(BaseDialog? dialog, Action? callback) => I.HideDialog(dialog, callback);

    public static BaseDialog? CurrentDialog() => I.currentDialog;

    public DialogIndex GetCurrentDialog() => _dialogStack.Count == 0 ? DialogIndex.None : _dialogStack[^1].dialogID;

    private void ShowDialog(DialogIndex dialogID, DialogParams? dialogParams)
    {
        // A call made before the manager is ready is logged and dropped, not queued for later.
        if (!IsReady || dialogPool == null || !dialogDictionary.TryGetValue(dialogID, out var template))
        {
            App.Log.Error($"[DialogManager] Cannot show {dialogID}: the manager or its template is not ready.");
            return;
        }
        if (!dialogPool.HasTemplate(template))
        {
            App.Log.Error("View prefab not found " + dialogID);
            return;
        }
        var node = dialogPool.Spawn(template);
        var dialog = node.GetComponent<BaseDialog>();
        if (dialog == null)
        {
            App.Log.Error("View prefab not found " + dialogID);
            return;
        }
        node.SetParent(Node);
        node.LocalScale = System.Numerics.Vector3.One;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        dialog.dialogID = dialogID;
        // Setup runs before the push, so CurrentDialog still returns the previous dialog here,
        // while WalkIn already sees the new one.
        dialog.Setup(dialogParams);
        node.SetAsLastSibling();
        _dialogStack.Add(dialog);
        currentDialog = dialog;
        dialog.WalkIn();
    }

    private void HideDialog(BaseDialog? dialog, Action? callback)
    {
        if (dialog == null)
            return;
        // Only the top may go, which keeps the stack in order; a refused or null dialog also
        // leaves the callback uncalled.
        if (dialog != currentDialog)
        {
            App.Log.Error("[DialogManager] Hide wrong dialog!!!");
            App.Log.Error("Current dialog: " + (currentDialog?.dialogID ?? DialogIndex.None));
            App.Log.Error("Hide dialog: " + dialog.dialogID);
            return;
        }
        // The dialog is still current and on the stack during WalkOut.
        dialog.WalkOut();
        _dialogStack.Remove(dialog);
        if (dialogPool != null && dialogPool.IsSpawned(dialog.Node))
            dialogPool.Despawn(dialog.Node);
        foreach (var texture in dialog.texturesUnloadWhenDestroy)
            texture?.Release();
        if (_dialogStack.Count == 0)
        {
            currentDialog = null;
        }
        else
        {
            currentDialog = _dialogStack[^1];
            // The uncovered dialog walks in again without a new Setup: hiding B from [A, B] calls
            // A's WalkIn a second time, so overrides must bear repeated calls.
            currentDialog.WalkIn();
        }
        // Runs last, once the stack is settled, so the callback can show another dialog.
        callback?.Invoke();
    }
}
