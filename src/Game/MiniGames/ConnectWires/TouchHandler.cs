using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.ConnectWires
{
    /// <summary>
    /// One cell of the wiring board. A cell with <see cref="mainPiece"/> set is an end dot; two dots
    /// of the same colour make a pair. A wire starts with a press on a free dot, grows through
    /// the neighbouring cells the finger enters and is joined on reaching the dot's partner; lifting
    /// the finger first, or entering a dot of another colour, drops it. A quick double tap on a
    /// joined dot takes its wire away again.
    /// </summary>
    public class TouchHandler : GameBehaviour, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
    {
        /// <summary>Colours closer than this (summed squared difference of the four channels) are one colour.</summary>
        public const float SameColour = 1e-10f;
        /// <summary>A cell on a wire shows as a knob of the wire's colour this big.</summary>
        public const float WireScale = 0.35f;

        public SpriteRenderer? spriteRenderer;
        /// <summary>Only end dots have one: the dot as drawn.</summary>
        public GameObject? mainPiece;
        public Color colorPiece;
        public Vector2Int gridPosition;
        public bool isPieceUsed;
        public bool isMatchingPieceFound;
        /// <summary>On both dots of a joined pair: the wire's path, start dot first.</summary>
        public List<TouchHandler> matchedPieces = new();
        /// <summary>On the start dot of a wire (and the end dot once joined): the wire's segments.</summary>
        public List<GameObject> connectPieces = new();
        public ConnectManager? connectManager;
        public float lastClickTime;
        public float doubleClickThreshold = 0.5f;

        bool _enabledOnce;

        public bool IsEndDot => mainPiece != null;

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            spriteRenderer ??= GetComponent<SpriteRenderer>();
            if (!connectManager.IsAlive()) connectManager = ConnectManager.Instance;
        }

        /// <summary>
        /// The board answers only while its puzzle is open: once the pairs are all joined (or the
        /// game is given up) undoing and rejoining a wire must not win it a second time.
        /// </summary>
        bool Live => connectManager.IsAlive() && !connectManager!.IsDecided;

        public void OnPointerDown(PointerEventData eventData)
        {
            if (!Live) return;
            var m = connectManager!;
            float now = Time.unscaledTime;
            if (now - lastClickTime < doubleClickThreshold)
            {
                OnDoubleClick();
                Log.Info("Double Click");
                lastClickTime = 0f;
                return;
            }
            lastClickTime = now;
            if (!m.isFirstPieceSelected && IsEndDot && !isMatchingPieceFound)
            {
                m.isFirstPieceSelected = true;
                m.firstPieceColorPiece = colorPiece;
                AddPieceToGrid();
            }
        }

        public void OnPointerEnter(PointerEventData eventData)
        {
            if (!Live) return;
            var m = connectManager!;
            if (!m.isFirstPieceSelected || m.gridPieces.Contains(this) || isPieceUsed) return;
            if (IsEndDot && !SameColourAs(m.gridPieces[0].colorPiece))
            {
                m.ReleaseCurrentSelection();
                return;
            }
            AudioSfx("wireconnect");
            AddPieceToGrid();
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (!Live) return;
            if (connectManager!.isFirstPieceSelected) connectManager.ReleaseCurrentSelection();
        }

        /// <summary>Adds this cell to the wire being drawn, when it touches the wire's last cell side by side.</summary>
        public void AddPieceToGrid()
        {
            var m = connectManager;
            if (m == null) return;
            var wire = m.gridPieces;
            TouchHandler? previous = wire.Count > 0 ? wire[wire.Count - 1] : null;
            if (previous != null && !IsNeighbour(previous.gridPosition, gridPosition)) return;

            wire.Add(this);
            ShowOnWire(m.firstPieceColorPiece);
            if (previous != null) m.AddSegment(wire[0], previous.transform.position, transform.position);

            if (IsEndDot && !ReferenceEquals(this, wire[0])) Join(m, wire);
        }

        void Join(ConnectManager m, List<TouchHandler> wire)
        {
            var start = wire[0];
            isMatchingPieceFound = true;
            start.isMatchingPieceFound = true;
            m.correctPieceCount = Math.Clamp(m.correctPieceCount + 1, 0, ConnectManager.MaxPairs);
            m.isFirstPieceSelected = false;
            start.matchedPieces = new List<TouchHandler>(wire);
            matchedPieces = new List<TouchHandler>(wire);
            connectPieces = new List<GameObject>(start.connectPieces);
            wire.Clear();
            if (m.WinCorrectPieceCount == m.correctPieceCount) m.PuzzleSuccess();
        }

        /// <summary>Undo: a joined dot's wire comes off the board and its pair is free again.</summary>
        public void OnDoubleClick()
        {
            if (matchedPieces.Count == 0) return;
            var path = matchedPieces;
            foreach (var cell in path) cell.ClearFromWire();
            foreach (var segment in connectPieces) if (segment != null) Destroy(segment);
            var start = path[0];
            var end = path[path.Count - 1];
            start.matchedPieces = new List<TouchHandler>();
            end.matchedPieces = new List<TouchHandler>();
            start.connectPieces.Clear();
            end.connectPieces.Clear();
            if (connectManager != null) connectManager.correctPieceCount = Math.Max(connectManager.correctPieceCount - 1, 0);
        }

        /// <summary>Whether this cell was tapped less than the double-tap time ago.</summary>
        public bool IsDoubleClick() => Time.unscaledTime - lastClickTime < doubleClickThreshold;

        internal void ShowOnWire(Color color)
        {
            if (spriteRenderer != null) spriteRenderer.color = color;
            transform.localScale = new Vector3(WireScale, WireScale, WireScale);
            isPieceUsed = true;
        }

        internal void ClearFromWire()
        {
            if (spriteRenderer != null) spriteRenderer.color = new Color(0f, 0f, 0f, 0f);
            isPieceUsed = false;
            isMatchingPieceFound = false;
            transform.localScale = Vector3.One;
        }

        bool SameColourAs(Color other)
        {
            float r = colorPiece.r - other.r, g = colorPiece.g - other.g, b = colorPiece.b - other.b, a = colorPiece.a - other.a;
            return r * r + g * g + b * b + a * a < SameColour;
        }

        static bool IsNeighbour(Vector2Int a, Vector2Int b)
        {
            var d = b - a;
            return (Math.Abs(d.x) == 1 && d.y == 0) || (d.x == 0 && Math.Abs(d.y) == 1);
        }

        static void AudioSfx(string name)
        {
            var audio = TorvikRide.Game.Managers.AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayEnemySFX(name, 1f);
        }
    }
}
