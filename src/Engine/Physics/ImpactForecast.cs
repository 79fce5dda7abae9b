using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// Looks ahead at the library's continuous pass, which makes new vertex arrays for every pair it
    /// tests on every step. Once the solve has moved the bodies, the first round of that pass is worked
    /// out here exactly as the library would (the same pairs, sweeps and time-of-impact routine, on the
    /// proxies the colliders keep); when no pair would meet before the step's end, the pass would change
    /// nothing and is left out for this step. When one would, or a sweep cannot be known, it runs, with
    /// the pairs it would test in vain switched off for its length.
    /// </summary>
    internal sealed class ImpactForecast
    {
        readonly TOIInput _input = new();
        ContactListHead _contacts = null!;
        int _step;
        bool _solving;
        bool _skipped;
        bool _anyBullet;
        readonly List<Contact> _candidates = new();
        readonly List<Body> _meeting = new();
        readonly List<Contact> _quieted = new();

        public void Attach(ContactListHead contacts) => _contacts = contacts;

        /// <summary>Before the solve: where each moving body starts the step.</summary>
        public void StepStarting(List<Rigidbody2D> bodies)
        {
            _step++;
            _solving = Settings.ContinuousPhysics;
            if (!_solving) return;
            for (int i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                var b = rb._body;
                if (b == null) continue;
                rb._sweepStep = _step;
                rb._sweepCenter = b.WorldCenter;
                rb._sweepAngle = b.Rotation;
                rb._sweepAwake = b.Awake;
            }
        }

        /// <summary>The broad phase was searched; the first search after the step started ends the solve.</summary>
        public void PairsUpdated()
        {
            if (!_solving) return;
            _solving = false;
            if (!Forecast())
            {
                Settings.ContinuousPhysics = false;
                _skipped = true;
                return;
            }
            QuietTheRest();
        }

        public void StepEnded()
        {
            _solving = false;
            for (int i = 0; i < _quieted.Count; i++) _quieted[i].Enabled = true;
            _quieted.Clear();
            _candidates.Clear();
            _meeting.Clear();
            if (!_skipped) return;
            _skipped = false;
            Settings.ContinuousPhysics = true;
        }

        /// <summary>Works out the pass's first round; true when some pair would meet (or a sweep is unknown) and the pass must run.</summary>
        bool Forecast()
        {
            _candidates.Clear();
            _meeting.Clear();
            _anyBullet = false;
            bool run = false;
            for (Contact c = _contacts.Next; c != _contacts; c = c.Next)
            {
                if (!c.Enabled) continue;
                var fa = c.FixtureA;
                var fb = c.FixtureB;
                if (fa.IsSensor || fb.IsSensor) continue;
                var ba = fa.Body;
                var bb = fb.Body;
                var ta = ba.BodyType;
                var tb = bb.BodyType;
                bool activeA = ba.Awake && ta != BodyType.Static;
                bool activeB = bb.Awake && tb != BodyType.Static;
                if (!activeA && !activeB) continue;
                bool collideA = (ba.IsBullet || ta != BodyType.Dynamic) && !ba.IgnoreCCD;
                bool collideB = (bb.IsBullet || tb != BodyType.Dynamic) && !bb.IgnoreCCD;
                if (!collideA && !collideB) continue;
                if (ba.IsBullet || bb.IsBullet) _anyBullet = true;
                _candidates.Add(c);

                if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb || !SweepOf(ba, out _input.SweepA) || !SweepOf(bb, out _input.SweepB))
                {
                    run = true;
                    Meets(ba, bb);
                    continue;
                }
                _input.ProxyA = ca.ProxyOf(fa, c.ChildIndexA);
                _input.ProxyB = cb.ProxyOf(fb, c.ChildIndexB);
                _input.TMax = 1f;
                var input = _input;
                TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
                // Every sweep starts the pass at zero, so the impact's time is the routine's own.
                const float alpha0 = 0f;
                float alpha = output.State == TOIOutputState.Touching ? Math.Min(alpha0 + (1f - alpha0) * output.T, 1f) : 1f;
                if (alpha < 1f && !(1f - 10f * Settings.Epsilon < alpha))
                {
                    run = true;
                    Meets(ba, bb);
                }
            }
            return run;
        }

        void Meets(Body a, Body b)
        {
            if (a.BodyType == BodyType.Dynamic && !_meeting.Contains(a)) _meeting.Add(a);
            if (b.BodyType == BodyType.Dynamic && !_meeting.Contains(b)) _meeting.Add(b);
        }

        /// <summary>
        /// The pass runs: it only ever moves the moving bodies of pairs that meet, and looks again only at
        /// their pairs. A pair whose moving bodies meet nothing keeps its first answer (no impact) all
        /// through the pass, so it is switched off for the pass (and on again after it) and not tested.
        /// </summary>
        void QuietTheRest()
        {
            if (_anyBullet) return;
            for (int i = 0; i < _candidates.Count; i++)
            {
                var c = _candidates[i];
                var a = c.FixtureA.Body;
                var b = c.FixtureB.Body;
                if (_meeting.Contains(a) || _meeting.Contains(b)) continue;
                c.Enabled = false;
                _quieted.Add(c);
            }
        }

        /// <summary>
        /// The body's sweep over this step: a static body stands still, a moving one went from where it
        /// started (the solve starts every body it moves there) to where it is. A body the solve did not
        /// move kept an older start, which only the library knows.
        /// </summary>
        bool SweepOf(Body b, out Sweep sweep)
        {
            sweep = default;
            sweep.LocalCenter = b.LocalCenter;
            sweep.C = b.WorldCenter;
            sweep.A = b.Rotation;
            if (b.BodyType == BodyType.Static)
            {
                sweep.C0 = sweep.C;
                sweep.A0 = sweep.A;
                return true;
            }
            if (b.Tag is not Rigidbody2D rb || rb._body != b || rb._sweepStep != _step || !b.Enabled || !(rb._sweepAwake || b.Awake)) return false;
            sweep.C0 = rb._sweepCenter;
            sweep.A0 = rb._sweepAngle;
            return true;
        }
    }
}
