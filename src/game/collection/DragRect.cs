using System.Globalization;
using Quillop;
using Quillop.Platform;

/// <summary>
/// Turns the scroll view on its object into whole pages: lays the content's children out one page apart, glides to the
/// nearest page after a drag or to the next one after a flick, and keeps the page dots, next and back buttons in step.
/// </summary>
/// <remarks>
/// It is the shop's view, so a page change also sets the shop's price and preview: pages 0 and 1 hold runner looks,
/// page 2 balls, page 3 the animals won in the chest room. The scroll view must come before it on the object, so the
/// content has already moved when its drag handlers run.
/// </remarks>
public class DragRect : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler, IMoveHandler
{
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public SceneObject? prevButton, nextButton;
    public Sprite? unselectedPage, selectedPage;
    public SceneObject? pageSelectionIcons;
    public Texture blackdevilTexure = null!, redTexture = null!;
    public SceneObject blackdevilobject = null!;
    public SceneObject[] btnObj = Array.Empty<SceneObject>();
    public SceneObject PayerCharacter = null!;
    public SceneObject[] objdeactive = Array.Empty<SceneObject>();
    public SceneObject NoteForChestroom = null!;

    RawImage blackdevl = null!;
    int _fastSwipeThresholdMaxLimit;
    ScrollView _scrollRectComponent = null!;
    RectTransform _scrollRectRect = null!;
    RectTransform _container = null!;
    bool _horizontal;
    int _pageCount;
    int _currentPage;
    bool _lerp;
    Vec2 _lerpTo;
    readonly List<Vec2> _pagePositions = new();
    bool _dragging;
    // Real time runs in double; a float start would lose the flick's tenths of a second after a long session.
    double _timeStamp;
    Vec2 _startPosition;
    bool _showPageSelection;
    int _previousPageSelectionIndex;
    readonly List<Image> _pageSelectionImages = new();

    /// <summary>The page the view shows or glides to.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>A glide to <see cref="CurrentPage"/> is running.</summary>
    public bool IsGliding => _lerp;

    protected override void OnStart()
    {
        _scrollRectComponent = SceneObject.GetComponent<ScrollView>()!;
        _scrollRectRect = SceneObject.GetComponent<RectTransform>()!;
        _container = _scrollRectComponent.Content!;
        _pageCount = _container.SceneObject.ChildCount;
        _horizontal = !(_scrollRectComponent.Vertical && !_scrollRectComponent.Horizontal);
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
        btnObj[0].SetActive(true);

        var selection = PlayerSelection.instance;
        selection.unlockAmount = 700;
        ShowPrice(selection);

        nextButton?.GetComponent<Button>()!.OnClick.AddListener(() => LerpToPage(_currentPage + 1));
        prevButton?.GetComponent<Button>()!.OnClick.AddListener(() => LerpToPage(_currentPage - 1));
    }

    /// <summary>The keyboard's ←/→ and the gamepad's shoulders turn a page, as the next and back buttons do.</summary>
    public void OnMove(int direction) => LerpToPage(_currentPage + direction);

    /// <summary>Lays the pages out one page size apart, centred on the content, in whole units.</summary>
    void SetPagePositions()
    {
        int s, width, height, offset;
        if (_horizontal)
        {
            s = (int)_scrollRectRect.Size.x;
            width = s * _pageCount;
            height = 0;
        }
        else
        {
            s = (int)_scrollRectRect.Size.y;
            height = s * _pageCount;
            width = 0;
        }
        offset = s / 2;
        _fastSwipeThresholdMaxLimit = s;
        _container.SizeDelta = new Vec2(width, height);
        _container.AnchoredPosition = new Vec2(width / 2, height / 2);

        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            var page = _container.SceneObject.GetChild(i).GetComponent<RectTransform>()!;
            Vec2 at = _horizontal ? new Vec2(i * s + offset - width / 2, 0) : new Vec2(0, height / 2 - offset - i * s);
            page.AnchoredPosition = at;
            _pagePositions.Add(-at);
        }
    }

    /// <summary>Shows page <paramref name="aPageIndex"/> at once, with no glide and no shop side effects.</summary>
    public void SetPage(int aPageIndex)
    {
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _container.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
    }

    /// <summary>Starts the glide to page <paramref name="aPageIndex"/> and sets the shop's price and preview for it.</summary>
    void LerpToPage(int aPageIndex)
    {
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;

        for (int i = 0; i < btnObj.Length; i++) btnObj[i].SetActive(false);
        btnObj[_currentPage].SetActive(true);

        var selection = PlayerSelection.instance;
        switch (_currentPage)
        {
            case 0:
                selection.unlockAmount = 700;
                Preview(selection, selection.playerImage, DataBase.GetPlayer());
                break;
            case 1:
                selection.unlockAmount = 1000;
                Preview(selection, selection.playerImage, DataBase.GetPlayer());
                break;
            case 2:
                selection.unlockAmount = 700;
                Preview(selection, selection.ballImage, DataBase.GetBall());
                break;
        }
        ShowPrice(selection);
    }

    static void Preview(PlayerSelection selection, Sprite[] pictures, int number)
    {
        if (number >= 1 && number <= pictures.Length) selection.showPlayer.Sprite = pictures[number - 1];
    }

    static void ShowPrice(PlayerSelection selection)
    {
        string price = "Unlock " + selection.unlockAmount.ToString(CultureInfo.InvariantCulture);
        selection.unlockTxt.Value = price;
        selection.unlockTxt2.Value = price;
    }

    protected override void OnFrame()
    {
        if (!_lerp) return;
        float t = MathF.Min(decelerationRate * Time.DeltaTime, 1f);
        Vec2 position = Vec2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        _container.AnchoredPosition = position;
        if ((position - _lerpTo).sqrMagnitude < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent.Velocity = Vec2.zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>The page whose position is nearest the content's; ties go to the lower page.</summary>
    int GetNearestPage()
    {
        Vec2 p = _container.AnchoredPosition;
        float best = float.MaxValue;
        int nearest = _currentPage;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float d = (p - _pagePositions[i]).sqrMagnitude;
            if (d < best)
            {
                nearest = i;
                best = d;
            }
        }
        return nearest;
    }

    /// <summary>The dots are used only when both pictures are set and there is one dot per page.</summary>
    void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null
            && pageSelectionIcons is not null && pageSelectionIcons.ChildCount == _pageCount;
        if (!_showPageSelection) return;
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (int i = 0; i < pageSelectionIcons!.ChildCount; i++) _pageSelectionImages.Add(pageSelectionIcons.GetChild(i).GetComponent<Image>()!);
    }

    /// <summary>Moves the page dot's highlight to page <paramref name="aPageIndex"/>.</summary>
    public void SetPageSelection(int aPageIndex)
    {
        if (_previousPageSelectionIndex == aPageIndex) return;
        if (_previousPageSelectionIndex >= 0)
        {
            var previous = _pageSelectionImages[_previousPageSelectionIndex];
            previous.Sprite = unselectedPage;
            previous.SetNativeSize();
        }
        var image = _pageSelectionImages[aPageIndex];
        image.Sprite = selectedPage;
        image.SetNativeSize();
        _previousPageSelectionIndex = aPageIndex;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>The shop's tabs: pages 0 to 2 show the character preview, page 3 the animal won in the chest room.</summary>
    public void ChangePage(int index)
    {
        if (index is >= 0 and <= 2)
        {
            NoteForChestroom.SetActive(false);
            objdeactive[0].SetActive(true);
            objdeactive[1].SetActive(true);
            PayerCharacter.SetActive(true);
            PlayerMove.instance.blackdevilobj.SetActive(false);
            LerpToPage(index);
        }
        else if (index == 3)
        {
            NoteForChestroom.SetActive(true);
            objdeactive[0].SetActive(false);
            objdeactive[1].SetActive(false);
            int n = PlayerMove.instance.PlayerSelect;
            if (n < 0 || n > 9) return;
            blackdevl = blackdevilobject.GetComponent<RawImage>()!;
            blackdevl.Texture = AnimalPicture(n);
            blackdevilobject.SetActive(true);
            PayerCharacter.SetActive(false);
            LerpToPage(3);
        }
    }

    /// <summary>The preview of animal <paramref name="n"/> (0 to 9); the first animal's while none is won.</summary>
    Texture AnimalPicture(int n)
    {
        var runner = PlayerMove.instance;
        return n switch
        {
            0 or 1 => blackdevilTexure,
            2 => redTexture,
            3 => runner.fish1texuture,
            4 => runner.humantexuture,
            5 => runner.cattexuture,
            6 => runner.fish2texuture,
            7 => runner.wolftexuture,
            8 => runner.dragon1texuture,
            _ => runner.dragon2texuture,
        };
    }

    public virtual void OnBeginDrag(PointerEvent aEventData)
    {
        _dragging = false;
        _lerp = false;
    }

    public virtual void OnEndDrag(PointerEvent aEventData)
    {
        float difference = _horizontal
            ? _startPosition.x - _container.AnchoredPosition.x
            : _container.AnchoredPosition.y - _startPosition.y;
        float distance = MathF.Abs(difference);
        bool flick = Time.RealTime - _timeStamp < fastSwipeThresholdTime
            && distance > fastSwipeThresholdDistance
            && distance < _fastSwipeThresholdMaxLimit;
        int target = flick ? (difference > 0 ? _currentPage + 1 : _currentPage - 1) : GetNearestPage();
        LerpToPage(target);
        _dragging = false;
    }

    public virtual void OnDrag(PointerEvent aEventData)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.RealTime;
            _startPosition = _container.AnchoredPosition;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }
}
