using R3;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Owns its scene's pages and the stack of open ones (bottom first, top last) and carries out the open and close
/// requests: replace the top page, open a page over it, close the top page, close a page anywhere. A page that
/// replaces another shows once the other has hidden; the page below a closed one gets its focus back then.
/// </summary>
public class UIPageController : Component
{
    public List<UIPage> pageList = new();
    public WiredEvent OnInitAllPageHandler = new();
    public List<UIPage> openPageList = new(20);

    // The waiting shows and refocuses, each with the page it is for; all are dropped when the controller goes.
    private readonly List<(UIPage Page, IDisposable Timer)> _destroyDispose = new();

    public int OpenedPageCount => openPageList.Count;

    /// <summary>The top page, or null when none is open.</summary>
    public UIPage? LastOpenPage => openPageList.Count > 0 ? openPageList[^1] : null;

    protected override void Awake()
    {
        foreach (var page in pageList)
            if (page != null) page.controller = this;
        foreach (var page in pageList) page?.InitOnControllerAwoken();
        OnInitAllPageHandler.Invoke();
    }

    protected override void OnDestroy()
    {
        foreach (var (_, timer) in _destroyDispose) timer.Dispose();
        _destroyDispose.Clear();
    }

    /// <summary>Hides and pops the top page, pushes <paramref name="page"/> and shows it once the old top has hidden.</summary>
    public void RequestCloseCurrentAndOpenNewPage(UIPage? page)
    {
        if (page == null) return;
        ValidatePageExistInPagelist(page);
        if (ContainInOpenPageList(page)) return;

        var previous = LastOpenPage;
        if (previous != null)
        {
            previous.Hide(0f);
            RemoveLastOpenPage();
        }
        page.Transform.SetAsLastSibling();
        AddToOpenPageListAtLast(page);

        if (previous == null) page.Show(0f);
        else After(previous.HideDuration, page, () => page.Show(0f));
    }

    /// <summary>Takes the focus from the top page and shows <paramref name="page"/> over it.</summary>
    public void RequestKeepCurrentAndOpenNewPage(UIPage? page)
    {
        if (page == null) return;
        ValidatePageExistInPagelist(page);
        if (ContainInOpenPageList(page)) return;

        LastOpenPage?.OnLostFocus();
        page.Show(0f);
        AddToOpenPageListAtLast(page);
        page.Transform.SetAsLastSibling();
    }

    /// <summary>Hides <paramref name="page"/> when it is the top page; the page below regains focus after the hide.</summary>
    public void RequestCloseCurrentPageOnly(UIPage? page)
    {
        if (page == null) return;
        ValidatePageExistInPagelist(page);
        if (LastOpenPage != page) return;
        CloseTop(page);
    }

    /// <summary>Closes <paramref name="page"/> wherever it is in the stack; only closing the top refocuses the page below.</summary>
    public void RequestForceLosePage(UIPage? page)
    {
        if (page == null) return;
        ValidatePageExistInPagelist(page);
        if (openPageList.Count == 0) return;
        if (LastOpenPage == page)
        {
            CloseTop(page);
        }
        else if (ContainInOpenPageList(page))
        {
            RemoveFromOpenPageList(page);
            page.Hide(0f);
        }
    }

    public bool ContainInOpenPageList(UIPage page) => openPageList.Contains(page);

    public void AddToOpenPageListAtLast(UIPage page) => openPageList.Add(page);

    /// <summary>Pops the top page; what was waiting to happen to it is cancelled.</summary>
    public void RemoveLastOpenPage()
    {
        if (openPageList.Count == 0) return;
        var page = openPageList[^1];
        openPageList.RemoveAt(openPageList.Count - 1);
        CancelWaitingFor(page);
    }

    /// <summary>Takes <paramref name="page"/> out of the stack; what was waiting to happen to it is cancelled.</summary>
    public void RemoveFromOpenPageList(UIPage page)
    {
        if (openPageList.Remove(page)) CancelWaitingFor(page);
    }

    public bool IsExistInPageList(UIPage page) => pageList.Contains(page);

    /// <summary>Asks <see cref="IsExistInPageList"/>; the answer changes nothing, so pages outside the list work too.</summary>
    public void ValidatePageExistInPagelist(UIPage page) => _ = IsExistInPageList(page);

    private void CloseTop(UIPage page)
    {
        page.Hide(0f);
        RemoveLastOpenPage();
        var previous = LastOpenPage;
        if (previous == null) return;
        // A page opened over the previous one meanwhile keeps the focus.
        After(page.HideDuration, previous, () =>
        {
            if (LastOpenPage == previous) previous.OnFocus();
        });
    }

    private void After(float seconds, UIPage page, Action call)
    {
        bool fired = false;
        IDisposable? timer = null;
        timer = Observable.Timer(TimeSpan.FromSeconds(Math.Max(0f, seconds))).Subscribe(_ =>
        {
            fired = true;
            if (timer != null) _destroyDispose.RemoveAll(entry => entry.Timer == timer);
            call();
        });
        if (!fired) _destroyDispose.Add((page, timer));
    }

    private void CancelWaitingFor(UIPage page)
    {
        for (int i = _destroyDispose.Count - 1; i >= 0; i--)
        {
            if (_destroyDispose[i].Page != page) continue;
            _destroyDispose[i].Timer.Dispose();
            _destroyDispose.RemoveAt(i);
        }
    }
}
