using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// A horizontal page control: the content's children are pages, one viewport width apart.
    /// A swipe or a call turns the page; the content then eases to it (in real time, so it
    /// works in a paused menu).
    /// </summary>
    public sealed class ScrollSnap : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        bool _dragging;

        /// <summary>The moving strip whose children are the pages.</summary>
        public RectTransform? content;

        /// <summary>How quickly the content settles on a page (per second).</summary>
        public float transitionSpeed = 10f;

        /// <summary>Canvas pixels a swipe must cover to turn the page.</summary>
        public float swipeThreshold = 100f;

        public GameEvent<int> onPageChange { get; } = new();

        public int pageCount => content == null ? 0 : content.childCount;

        public int CurrentPage { get; private set; }

        float PageWidth => transform is RectTransform rt ? rt.rect.width : 0f;

        float PageX(int page) => -page * PageWidth;

        public void GoToScreen(int page)
        {
            int last = Math.Max(0, pageCount - 1);
            page = page < 0 ? 0 : (page > last ? last : page);
            if (page == CurrentPage) return;
            CurrentPage = page;
            onPageChange.Invoke(page);
        }

        public void NextScreen() => GoToScreen(CurrentPage + 1);

        public void PreviousScreen() => GoToScreen(CurrentPage - 1);

        protected override void Start()
        {
            if (content == null) return;
            float w = PageWidth;
            for (int i = 0; i < content.childCount; i++)
            {
                if (content.GetChild(i) is RectTransform page)
                    page.anchoredPosition = new Vector2(i * w, page.anchoredPosition.Y);
            }
            content.anchoredPosition = new Vector2(PageX(CurrentPage), content.anchoredPosition.Y);
        }

        protected override void Update()
        {
            if (_dragging || content == null || content.IsDestroyed) return;
            var p = content.anchoredPosition;
            float target = PageX(CurrentPage);
            if (p.X == target) return;
            float x = MathF.Abs(target - p.X) < 0.5f
                ? target
                : p.X + (target - p.X) * (1f - MathF.Exp(-transitionSpeed * Time.Time.unscaledDeltaTime));
            content.anchoredPosition = new Vector2(x, p.Y);
        }

        public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

        public void OnDrag(PointerEventData eventData)
        {
            if (content == null) return;
            var p = content.anchoredPosition;
            content.anchoredPosition = new Vector2(p.X + eventData.delta.X, p.Y);
        }

        public void OnEndDrag(PointerEventData eventData)
        {
            _dragging = false;
            float swipe = eventData.position.X - eventData.pressPosition.X;
            if (swipe <= -swipeThreshold) NextScreen();
            else if (swipe >= swipeThreshold) PreviousScreen();
            else if (content != null && PageWidth > 0f)
                GoToScreen((int)MathF.Round(-content.anchoredPosition.X / PageWidth));
        }
    }
}
