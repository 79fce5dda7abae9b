using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace VQ.MazeGame
{
    /// <summary>
    /// One square of the maze: its grid place, its four edges, and a trigger that tells the figure
    /// which cell it stands in. Its first sprite renderer is the path highlight, hidden at first.
    /// </summary>
    public class MazeCell : GameBehaviour
    {
        public const string PlayerTag = "Player";

        public Vector2Int position;
        public int initializedEdgeCount;
        public readonly MazeCellEdge?[] edges = new MazeCellEdge?[MazeDirections.Count];

        public MazeCellEdge? GetEdge(MazeDirection direction) => edges[(int)direction];

        public void SetEdge(MazeDirection direction, MazeCellEdge edge)
        {
            edges[(int)direction] = edge;
            initializedEdgeCount++;
        }

        public bool IsFullyInitialized => initializedEdgeCount == MazeDirections.Count;

        /// <summary>A side not set yet, drawn evenly from those left, in direction order.</summary>
        public MazeDirection RandomUninitializedDirection
        {
            get
            {
                int skips = GameRandom.Range(0, MazeDirections.Count - initializedEdgeCount);
                for (int i = 0; i < MazeDirections.Count; i++)
                {
                    if (edges[i] != null) continue;
                    if (skips == 0) return (MazeDirection)i;
                    skips--;
                }
                throw new InvalidOperationException("MazeCell has no uninitialized directions left.");
            }
        }

        /// <summary>The open sides, North first, in a new list.</summary>
        public List<MazeCellEdge> AllPassage()
        {
            var list = new List<MazeCellEdge>(MazeDirections.Count);
            AllPassage(list);
            return list;
        }

        /// <summary>The open sides, North first, into a list the caller keeps (the path search reuses one).</summary>
        public void AllPassage(List<MazeCellEdge> into)
        {
            into.Clear();
            for (int i = 0; i < MazeDirections.Count; i++)
                if (edges[i] is MazePassage passage) into.Add(passage);
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(PlayerTag)) return;
            var figure = other.GetComponent<PlayerMovement>();
            if (figure != null) figure.SetCell(this);
        }
    }
}
