using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>One modal box over the menus, shown and hidden by <see cref="DialogManager"/>.</summary>
public class BaseDialog : CachedComponent
{
    public const string ContentName = "Content";

    /// <summary>The index it was last shown under.</summary>
    public DialogIndex dialogID { get; set; } = DialogIndex.None;

    /// <summary>Textures released when the dialog is hidden.</summary>
    public List<Texture?> texturesUnloadWhenDestroy { get; } = [];

    /// <summary>The rectangle of the template's "Content" child.</summary>
    public RectTransform? contentRect { get; private set; }

    /// <summary>The button that Esc presses while this is the current dialog.</summary>
    public Button? BackButton { get; set; }

    protected override void Awake()
    {
        var content = Node.FindDeep(ContentName);
        contentRect = content == null ? null : RectTransform.Of(content);
    }

    /// <summary>Receives the parameters before the dialog becomes current.</summary>
    public virtual void Setup(DialogParams? dialogParams) { }

    /// <summary>The dialog has become the current one.</summary>
    public virtual void WalkIn() { }

    /// <summary>The dialog is being hidden.</summary>
    public virtual void WalkOut() { }

    /// <summary>The close action.</summary>
    public virtual void OnBack()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }
}
