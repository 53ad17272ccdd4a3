using PassAround.Engine.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public IEApiCall _IEApiCall = null!;

    /// <summary>The service's rating switch for this device: prompts are offered only while it is 1.</summary>
    public int rate_review;

    /// <summary>The task bunch now played.</summary>
    public int TaskNo;

    // The information and rules screens' fixed rows, and the labels the texts go into.
    public Node? Parent => Screens.Info.Parts.Rows;
    public Node? InfoParent => Screens.Info.Parts.Rows;
    public Node? gamerulersParent => Screens.Rules.Parts.Rows;
    public Node? RulesParent => Screens.Rules.Parts.Rows;
}
