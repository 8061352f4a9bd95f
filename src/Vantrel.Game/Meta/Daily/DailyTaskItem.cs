using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>One task's cell: what to do, the progress bar and count, the reward and the claim button.</summary>
public sealed class DailyTaskItem : BaseUIComp
{
    public Node OBJ_QUELT = null!;
    public Node OBJ_DIAMOND = null!;
    public Text LBL_TASK_DESCRIPTION = null!;
    public Text LBL_TASK_PROGRESS = null!;
    public Text LBL_REWARD = null!;
    public Text LBL_CLAIM = null!;
    public Button BTN_CLAIM = null!;
    public Image TaskProgressImage = null!;
}
