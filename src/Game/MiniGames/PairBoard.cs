using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>The checks of a board of cards found in pairs, as the stop is built.</summary>
    public static class PairBoard
    {
        /// <summary>
        /// What keeps the board from being won: a card without its id, collider, mark and picture,
        /// a card out of its place among its siblings (a tap names its card by that place), an id
        /// without exactly one partner, or more pairs to find than the board holds. The note says
        /// what a pair is on this board.
        /// </summary>
        public static List<string> Problems(string board, GameObject[] cards, Func<GameObject, int?> idOf, int pairsToFind, string pairNote = "")
        {
            var problems = new List<string>();
            var counts = new Dictionary<int, int>();
            for (int i = 0; i < cards.Length; i++)
            {
                var card = cards[i];
                int? id = card != null ? idOf(card) : null;
                if (id == null || card!.transform.childCount < 2 || card.GetComponent<BoxCollider2D>() == null)
                {
                    problems.Add(board + ": card " + i + " needs its id, a box collider, a selection mark and a picture.");
                    continue;
                }
                if (card.transform.GetSiblingIndex() != i)
                    problems.Add(board + ": card " + i + " does not stand at its place among its siblings.");
                counts[id.Value] = counts.TryGetValue(id.Value, out int n) ? n + 1 : 1;
            }
            int pairs = 0;
            foreach (var (imageId, n) in counts)
            {
                if (n != 2) problems.Add(board + ": image " + imageId + " is on " + n + " cards instead of two" + pairNote + ".");
                else pairs++;
            }
            if (pairsToFind > pairs)
                problems.Add(board + ": " + pairsToFind + " pairs to find but only " + pairs + " on the board.");
            return problems;
        }
    }
}
