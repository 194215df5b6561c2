namespace Cubby.Events;

/// <summary>
/// Shows one set of nodes while a master stage is the level to play, and another set otherwise. No layout carries it yet:
/// the play button switches its own faces.
/// </summary>
sealed class MaterHelperForNodeShow(Node[] masterNodes, Node[] normalNodes) : ViewComponent
{
    protected override void OnCreate()
    {
        Listen(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL, Refresh);
        Refresh();
    }

    void Refresh()
    {
        var isMaster = MasterMatchHelper.IsPlayMaster && !MonthActivityHelper.IsInSideLevel;
        Array.ForEach(masterNodes, node => node.SetActive(isMaster));
        Array.ForEach(normalNodes, node => node.SetActive(!isMaster));
    }
}
