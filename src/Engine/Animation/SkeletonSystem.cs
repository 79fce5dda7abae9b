/*
 * Steps skeleton animation and bone followers from two registration lists. Update runs two passes
 * in a fixed order: every skeleton advances by the frame's deltaTime first, so a follower moved in
 * the second pass comes after the frame's new animation state. Components must be registered to be
 * stepped, and Reset empties both lists.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// Advances every skeleton's animation state once a frame, then moves the bone followers.
    /// </summary>
    internal static class SkeletonSystem
    {
        static readonly LiveList<SkeletonAnimation> _skeletons = new();
        static readonly LiveList<BoneFollower> _followers = new();

        internal static void Reset()
        {
            _skeletons.Clear();
            _followers.Clear();
        }

        internal static void Register(SkeletonAnimation s) => _skeletons.Add(s);
        internal static void Unregister(SkeletonAnimation s) => _skeletons.Remove(s);
        internal static void Register(BoneFollower f) => _followers.Add(f);
        internal static void Unregister(BoneFollower f) => _followers.Remove(f);

        internal static void Update()
        {
            float dt = Time.Time.deltaTime;
            _skeletons.BeginPass();
            try
            {
                // Read once, so a list that grows during the pass does not lengthen this loop.
                int n = _skeletons.Count;
                for (int i = 0; i < n; i++)
                {
                    var s = _skeletons[i];
                    // An entry can be null or already destroyed when its turn comes, so both are
                    // passed over.
                    if (s == null || s.IsDestroyed) continue;
                    // Caught per skeleton: one that throws is logged and the rest still advance.
                    try { s.Advance(dt); }
                    catch (Exception ex) { Log.Exception(ex, "SkeletonAnimation " + s.name); }
                }
            }
            finally { _skeletons.EndPass(); }

            _followers.BeginPass();
            try
            {
                int n = _followers.Count;
                for (int i = 0; i < n; i++)
                {
                    var f = _followers[i];
                    if (f == null || f.IsDestroyed) continue;
                    try { f.Follow(); }
                    catch (Exception ex) { Log.Exception(ex, "BoneFollower " + f.name); }
                }
            }
            finally { _followers.EndPass(); }
        }
    }
}
