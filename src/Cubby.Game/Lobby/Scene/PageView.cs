/*
 * Drives a sideways scroll view as a row of pages. Init records each page's position as a fraction
 * of the full scroll range, and the paging methods work in those fractions. A drag samples its
 * latest positions; its release weighs distance and speed, and PageTo tweens to the chosen page,
 * while SetPage jumps there at once. During drags and tweens the home view's movement is sent out
 * in steps measured from hallHomePrePos. The node must be attached before Init, and Init must run
 * before paging.
 */
namespace Cubby.Lobby;

/// <summary>Turns the sideways scroll view on its node into a pager: a drag ends on the same page or on a neighbour.</summary>
sealed class PageView : Component
{
    const float SnapSeconds = 0.7f;
    const int SpeedSamples = 5;

    readonly Queue<float> dragPos = new(SpeedSamples);
    ScrollView rect = null!;
    float[] posList = [];
    float startDragHorizontal;
    Vector2 hallHomePrePos;
    Tween? tween;

    /// <summary>How much a swipe's speed counts toward reaching the next page.</summary>
    public float Sensitivity { get; init; } = 40;
    public int CurrentPageIndex { get; private set; } = -1;
    public Action<int>? OnPageChanged { get; set; }

    Node? hallHomeViewTrans;

    /// <summary>The lobby's home view, whose moves the pager reports; looked up on first use.</summary>
    public Node? HallHomeViewTrans => hallHomeViewTrans ??= HallFacade.Instance.InstanceScene?.HallHomeView?.Node;

    Vector2 HomePosition => HallHomeViewTrans?.WorldPosition ?? default;

    /// <summary>Measures the pages. Call it once they are in place.</summary>
    public void Init()
    {
        // With three pages 600 wide and a MaxOffset of 1200, the positions are 0, 0.5 and 1. Page
        // 0 is set apart because a single page can have a MaxOffset of 0, and 0 / 0 would give
        // NaN.
        posList =
        [
            .. rect.Content.Children.Select((_, page) => page == 0 ? 0 : rect.ViewLength * page / rect.MaxOffset),
        ];
        // The nearest page becomes current without a call to OnPageChanged.
        CurrentPageIndex = Enumerable.Range(0, posList.Length).MinBy(page => MathF.Abs(posList[page] - rect.Progress));
        hallHomePrePos = HomePosition;
    }

    public void SetPage(int index)
    {
        if (!HasPage(index))
            return;
        tween?.Kill();
        MoveTo(posList[index]);
        ChangePage(index);
    }

    public void PageTo(int index)
    {
        if (!HasPage(index))
            return;
        ChangePage(index);
        tween?.Kill();
        // Measures afresh from here, so that a jump made by SetPage isn't counted in the first
        // step reported.
        hallHomePrePos = HomePosition;
        tween = Tween
            .Number(rect.Progress, posList[index], SnapSeconds, MoveTo)
            .SetEase(Ease.OutExpo)
            .OnUpdate(ReportHomeMove);
    }

    protected override void OnAttach()
    {
        rect = Node.Require<ScrollView>();
        (rect.HasInertia, rect.IsElastic) = (false, false);
        rect.DragBegan += OnBeginDrag;
        rect.Scrolled += _ => OnDrag();
        rect.DragEnded += OnEndDrag;
    }

    protected override void OnDestroy() => tween?.Kill();

    bool HasPage(int index)
    {
        var exists = index >= 0 && index < posList.Length;
        if (!exists)
            Log.Warning("页码不存在" + index);
        return exists;
    }

    void MoveTo(float progress) => rect.JumpTo(progress * rect.MaxOffset);

    void ChangePage(int index)
    {
        if (index == CurrentPageIndex)
            return;
        CurrentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    void OnBeginDrag()
    {
        (startDragHorizontal, hallHomePrePos) = (rect.Progress, HomePosition);
        dragPos.Clear();
        tween?.Kill();
    }

    void OnDrag()
    {
        if (!rect.IsDragging)
            return;
        ReportHomeMove();
        if (dragPos.Count == SpeedSamples)
            dragPos.Dequeue();
        dragPos.Enqueue(rect.Progress);
    }

    void OnEndDrag()
    {
        var lastPage = posList.Length - 1;
        if (lastPage < 1)
            return;
        var moved = rect.Progress - startDragHorizontal;
        var speed = dragPos.Count > 1 ? (dragPos.Last() - dragPos.Peek()) / (dragPos.Count - 1) / lastPage : 0;
        var (lower, upper) =
            moved > 0
                ? (CurrentPageIndex, Math.Min(CurrentPageIndex + 1, lastPage))
                : (Math.Max(CurrentPageIndex - 1, 0), CurrentPageIndex);
        // On the middle of three pages, a drag from 0.5 to 0.7 counts 0.2 * 2 = 0.4 of a page, and
        // five samples from 0.62 to 0.7 add 0.08 / 4 / 2 * 40 = 0.4. Reach is 1.8, which is 0.8
        // past the lower page, so page 2 is chosen.
        var reach = CurrentPageIndex + moved * lastPage + speed * Sensitivity;
        PageTo(reach - lower > 0.5f ? upper : lower);
    }

    void ReportHomeMove()
    {
        // A move in space, though the lobby keeps to one plane.
        EventManager.Instance.DispatchNotice(
            VkConst.Event.NOTICE__HallHomeViewTransChange,
            new Vector3(HomePosition - hallHomePrePos, 0)
        );
        hallHomePrePos = HomePosition;
    }
}
