/*
 * Poses a cartoon figure for one moment of an animation. The animation name is sorted into an
 * action, the action and the time within its cycle set a handful of joint angles, and Build turns
 * those angles into discs, ovals and limbs placed outward from the hip. The result goes into a
 * pose object that the caller owns and reuses, so each call replaces what the last one left there.
 * Parts are added back to front, which makes the order of the steps in Build the drawing order.
 * Apart from a star picture kept after its first use, nothing is remembered between calls.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Turns a skeleton's current animation name and normalised time into the figure's parts:
    /// run swings the limbs, win throws the arms up and hops, sad hangs the head, stun circles
    /// stars round the head, kick and punch push a limb out. Units are the figure's own, with the
    /// origin at the hip and the figure facing right.
    /// </summary>
    public static class FigurePoser
    {
        /// <summary>Which pose an animation name asks for (names are matched loosely, ignoring case).</summary>
        public static FigureAction Classify(string? animation)
        {
            // A missing name gives the idle pose rather than an error, the same result as a name
            // that matches nothing below.
            if (string.IsNullOrEmpty(animation)) return FigureAction.Idle;
            // The rider skeleton's "bike" shows the bike alone: the hero is off at a story stop.
            if (string.Equals(animation, "bike", StringComparison.OrdinalIgnoreCase)) return FigureAction.Away;
            // From here the first matching fragment wins, wherever it sits in the name, so the
            // order of these tests is part of the rule. "bike_punch" gives Punch because the blows
            // are tested before "bike", and "jump_kick" gives Jump. Check a new fragment against
            // the names that the later lines are meant to catch.
            if (Has(animation, "stun") || Has(animation, "dizzy")) return FigureAction.Stun;
            if (Has(animation, "jump")) return FigureAction.Jump;
            if (Has(animation, "kick")) return FigureAction.Kick;
            if (Has(animation, "eat")) return FigureAction.Eat;
            if (Has(animation, "push") || Has(animation, "wrestl")) return FigureAction.Push;
            // Fists up before the blow: the fighting stance is not a punch.
            if (Has(animation, "stance") || Has(animation, "punch_idle")) return FigureAction.Stance;
            if (Has(animation, "punch") || Has(animation, "shake") || Has(animation, "attack") || Has(animation, "hit") || Has(animation, "bat")) return FigureAction.Punch;
            if (Has(animation, "win") || Has(animation, "victory") || Has(animation, "happy") || Has(animation, "celebr") || Has(animation, "cheer") || Has(animation, "joy")) return FigureAction.Win;
            if (Has(animation, "sad") || Has(animation, "lose") || Has(animation, "loss") || Has(animation, "fail") || Has(animation, "cry")) return FigureAction.Sad;
            // Only the exact name "bike" means Away; a longer name such as "bike_loop" falls
            // through to here and shows the rider. The stem "rid" catches both "ride" and
            // "riding".
            if (Has(animation, "rid") || Has(animation, "bike") || Has(animation, "pedal")) return FigureAction.Ride;
            if (Has(animation, "run") || Has(animation, "walk")) return FigureAction.Run;
            return FigureAction.Idle;
        }

        static bool Has(string s, string part) => s.Contains(part, StringComparison.OrdinalIgnoreCase);

        /// <summary>
        /// The pose as numbers, before any shape exists. Bob and HeadDrop are fractions of the
        /// figure's height; the rest are degrees. Limb angles are measured from straight down,
        /// positive towards the front, and do not follow Lean, so a leaning torso moves the
        /// shoulders without turning the arms. A field left at zero means a straight, hanging limb.
        /// </summary>
        struct Joints
        {
            public float Bob, Lean, HeadTilt, HeadDrop;
            public float BackThigh, BackKnee, FrontThigh, FrontKnee;
            public float BackShoulder, BackElbow, FrontShoulder, FrontElbow;
        }

        public static void Pose(FigureStyle style, string? animation, float normalizedTime, FigurePose into) =>
            Pose(style, Classify(animation), normalizedTime, into);

        public static void Pose(FigureStyle style, FigureAction action, float normalizedTime, FigurePose into)
        {
            if (action == FigureAction.Away)
            {
                // Clearing matters because the pose is reused: without it the rider of the
                // previous frame would still be there.
                into.Clear();
                return;
            }
            // Keeps just the fraction, so time may run on past one or below zero: 2.25 and -0.75
            // both give 0.25. A time of exactly 1 is the start of the cycle again, not its end.
            float t = normalizedTime - MathF.Floor(normalizedTime);
            float ph = t * MathF.Tau;
            float s = MathF.Sin(ph);
            // Rises from 0 to 1 at the middle of the cycle and falls back to 0, for moves that go
            // out and return once. The sine above it swings both ways, for moves that repeat.
            float bump = MathF.Sin(MathF.PI * t);
            var j = new Joints();
            bool seated = style.Seated;

            switch (action)
            {
                case FigureAction.Ride:
                    seated = true;
                    j.Lean = 22f;
                    // The legs pedal half a turn apart. With s at 1 the back leg has thigh 86 and
                    // knee 65, while the front leg has thigh 54 and knee 105.
                    j.BackThigh = 70f + 16f * s; j.BackKnee = 85f - 20f * s;
                    j.FrontThigh = 70f - 16f * s; j.FrontKnee = 85f + 20f * s;
                    j.BackShoulder = j.FrontShoulder = 68f; j.BackElbow = j.FrontElbow = -15f;
                    j.Bob = 0.006f * MathF.Sin(ph * 2f);
                    break;
                case FigureAction.Run:
                    j.Lean = 10f;
                    // Each knee bends only while its own thigh is behind the body: at a quarter of
                    // the cycle the back thigh is at -35 with its knee at 45, and the front thigh
                    // is at 35 with a straight knee. The arms swing against the leg on the same
                    // side.
                    j.BackThigh = -35f * s; j.BackKnee = 45f * MathF.Max(0f, s);
                    j.FrontThigh = 35f * s; j.FrontKnee = 45f * MathF.Max(0f, -s);
                    j.BackShoulder = 40f * s; j.FrontShoulder = -40f * s;
                    j.BackElbow = j.FrontElbow = 70f;
                    // The body is highest as the legs pass each other and lowest at full stride,
                    // twice per cycle.
                    j.Bob = 0.03f * MathF.Abs(MathF.Cos(ph));
                    break;
                case FigureAction.Win:
                    seated = false;
                    j.BackShoulder = -150f - 10f * s; j.FrontShoulder = 150f + 10f * s;
                    j.BackElbow = j.FrontElbow = 12f;
                    // The absolute value makes two hops per cycle, and the knees and thighs bend
                    // in step with the height.
                    j.Bob = 0.1f * MathF.Abs(MathF.Sin(ph));
                    j.BackKnee = j.FrontKnee = 30f * MathF.Abs(MathF.Sin(ph));
                    j.BackThigh = j.FrontThigh = 15f * MathF.Abs(MathF.Sin(ph));
                    j.HeadTilt = 8f;
                    break;
                case FigureAction.Sad:
                    // A HeadDrop above zero does two jobs: it lowers the head and makes Build draw
                    // a frown instead of a smile.
                    j.Lean = 12f; j.HeadTilt = -28f; j.HeadDrop = 0.035f;
                    j.BackShoulder = 4f; j.FrontShoulder = 8f; j.BackElbow = j.FrontElbow = 6f;
                    j.BackThigh = -3f; j.FrontThigh = 3f;
                    j.Bob = -0.02f + 0.006f * s;
                    break;
                case FigureAction.Stun:
                    // Two sways per cycle; the head runs one radian ahead of the torso, so the two
                    // wobble out of step.
                    j.Lean = 8f * MathF.Sin(ph * 2f); j.HeadTilt = 12f * MathF.Sin(ph * 2f + 1f);
                    j.BackShoulder = 20f; j.FrontShoulder = 30f; j.BackElbow = j.FrontElbow = 20f;
                    if (seated) { j.BackThigh = j.FrontThigh = 70f; j.BackKnee = j.FrontKnee = 85f; }
                    break;
                case FigureAction.Kick:
                    seated = false;
                    // The leg starts folded, with the thigh at 0 and the knee at 50, and is
                    // straight at 85 degrees by mid-cycle. The torso leans back and the arms
                    // spread at the same pace.
                    j.FrontThigh = 85f * bump; j.FrontKnee = 50f * (1f - bump);
                    j.BackThigh = -10f * bump;
                    j.Lean = -12f * bump;
                    j.BackShoulder = -40f * bump; j.FrontShoulder = 50f * bump; j.BackElbow = j.FrontElbow = 30f;
                    break;
                case FigureAction.Punch:
                    // The forearm starts raised at 35 + 100 = 135 degrees. At mid-cycle the
                    // shoulder is at 90 and the elbow at 0, so the arm points straight ahead.
                    j.FrontShoulder = 35f + 55f * bump; j.FrontElbow = 100f * (1f - bump);
                    j.BackShoulder = 20f; j.BackElbow = 110f;
                    j.Lean = 10f * bump;
                    if (seated) { j.BackThigh = j.FrontThigh = 70f; j.BackKnee = j.FrontKnee = 85f; }
                    else { j.BackThigh = -12f; j.FrontThigh = 18f; j.FrontKnee = 12f; }
                    break;
                case FigureAction.Stance:
                    // Both fists raised before the chin, bouncing lightly on the toes.
                    j.Lean = 8f;
                    j.FrontShoulder = 55f; j.FrontElbow = 110f;
                    j.BackShoulder = 40f; j.BackElbow = 120f;
                    j.BackThigh = -14f; j.FrontThigh = 16f; j.FrontKnee = 14f; j.BackKnee = 10f;
                    j.Bob = 0.015f * MathF.Abs(s);
                    break;
                case FigureAction.Eat:
                    // The hand comes up to the mouth and the head nods as he chews.
                    j.FrontShoulder = 40f + 100f * bump; j.FrontElbow = 40f + 90f * bump;
                    j.BackShoulder = 20f; j.BackElbow = 60f;
                    j.HeadTilt = -8f * bump; j.Lean = 4f * bump;
                    j.BackThigh = -4f; j.FrontThigh = 4f;
                    j.Bob = 0.01f * MathF.Sin(ph * 2f);
                    break;
                case FigureAction.Push:
                    j.Lean = 30f + 3f * s;
                    j.FrontShoulder = j.BackShoulder = 95f; j.FrontElbow = j.BackElbow = 10f;
                    j.BackThigh = -38f; j.BackKnee = 6f;
                    j.FrontThigh = 30f; j.FrontKnee = 40f;
                    // Offsets the strong lean: Build takes half the lean off the tilt, so 18 - 15
                    // leaves the face turned by about 3 degrees.
                    j.HeadTilt = 18f;
                    j.Bob = -0.03f + 0.008f * s;
                    break;
                case FigureAction.Jump:
                    seated = false;
                    // Starts and ends in a crouch 0.04 of the height below rest, and peaks 0.14
                    // above it at mid-cycle. The legs straighten and the arms rise by the same
                    // blend.
                    j.Bob = 0.14f * bump - 0.04f * (1f - bump);
                    j.BackShoulder = j.FrontShoulder = 30f + 110f * bump; j.BackElbow = j.FrontElbow = 15f;
                    j.BackThigh = j.FrontThigh = 35f * (1f - bump) + 20f * bump;
                    j.BackKnee = j.FrontKnee = 60f * (1f - bump) + 30f * bump;
                    break;
                default:
                    if (seated)
                    {
                        j.Lean = 14f;
                        j.BackThigh = j.FrontThigh = 72f; j.BackKnee = j.FrontKnee = 88f;
                        j.BackShoulder = j.FrontShoulder = 62f; j.BackElbow = j.FrontElbow = -10f;
                    }
                    else
                    {
                        j.BackThigh = -4f; j.FrontThigh = 4f;
                        j.BackShoulder = -8f + 3f * s; j.FrontShoulder = 10f - 3f * s; j.BackElbow = j.FrontElbow = 14f;
                    }
                    j.Bob = 0.008f * s;
                    break;
            }
            // A seated figure asked to run keeps the arm swing and lean set above, but its legs
            // are put back into the sitting bend. This must come after the switch, which has
            // already written running legs.
            if (seated && action is FigureAction.Run) { j.BackThigh = j.FrontThigh = 70f; j.BackKnee = j.FrontKnee = 85f; }

            // NaN stands for "no stars"; a phase of 0 could not, as it is a real moment of the
            // stun cycle.
            Build(style, j, action == FigureAction.Stun ? ph : float.NaN, into);
        }

        /// <summary>
        /// Made on the first stunned pose and then shared by all figures, so later frames build no
        /// new picture.
        /// </summary>
        static Sprite? _star;

        static Color Back(Color c) => ArtKit.Darken(c, 0.18f);

        /// <summary>
        /// Unit vector for a limb angle: 0 gives (0, -1) straight down, 90 gives (1, 0) ahead, 180
        /// points up, and negative angles go behind.
        /// </summary>
        static Vector2 Dir(float degreesFromDown)
        {
            float r = degreesFromDown * (MathF.PI / 180f);
            return new Vector2(MathF.Sin(r), -MathF.Cos(r));
        }

        /// <summary>
        /// Turns counter-clockwise for positive degrees, unlike Lean, which is positive forwards.
        /// That is why callers pass the lean negated.
        /// </summary>
        static Vector2 Turn(Vector2 v, float degrees)
        {
            float r = degrees * (MathF.PI / 180f);
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * sn, v.X * sn + v.Y * c);
        }

        /// <summary>
        /// Places the shapes from the hip outward, with lengths as fractions of the style's height,
        /// so one set of angles fits figures of any size. With straight limbs the feet end about
        /// 0.45 of the height below the hip and the head disc tops out at 0.54 above it.
        /// </summary>
        static void Build(FigureStyle style, in Joints j, float starPhase, FigurePose into)
        {
            float H = style.Height;
            into.Clear();
            into.OutlineWidth = 0.022f * H;
            into.OutlineColor = style.Outline;

            // The hip carries the bob and the other positions are built on it, so the whole figure
            // rises and falls, feet included.
            var hip = new Vector2(0f, j.Bob * H);
            // The torso leans forward about the hip: negative rotation turns it clockwise, towards +x.
            var neck = hip + Turn(new Vector2(0f, 0.3f * H), -j.Lean);
            var shoulder = hip + Turn(new Vector2(0f, 0.26f * H), -j.Lean);
            float thigh = 0.23f * H, shin = 0.22f * H, upper = 0.16f * H, fore = 0.155f * H;
            float legR = 0.05f * H, armR = 0.038f * H;

            if (style.Tail is { } tail)
            {
                // A tail that curls up behind, drawn first so the body covers its root.
                var root = hip + new Vector2(-0.06f * H, 0.02f * H);
                // The bob is added a second time here, so the upper part of the tail moves twice
                // as far as the body.
                var mid = root + new Vector2(-0.2f * H, 0.02f * H + j.Bob * H);
                var tip = mid + new Vector2(-0.02f * H, 0.2f * H);
                into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = root, B = mid, Radius = 0.03f * H, Color = tail, Outlined = true });
                into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = mid, B = tip, Radius = 0.028f * H, Color = tail, Outlined = true });
                into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = tip, B = tip + new Vector2(0.06f * H, 0.03f * H), Radius = 0.026f * H, Color = tail, Outlined = true });
            }

            // Back arm and back leg first, a shade darker, so the figure has depth.
            Arm(into, shoulder + new Vector2(-0.02f * H, 0f), j.BackShoulder, j.BackElbow, upper, fore, armR, Back(style.Body), Back(style.Skin));
            Leg(into, hip + new Vector2(-0.015f * H, 0f), j.BackThigh, j.BackKnee, thigh, shin, legR, Back(style.Legs), Back(style.Shoes));

            var torsoCentre = hip + Turn(new Vector2(0f, 0.15f * H), -j.Lean);
            into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = torsoCentre, Radius = 0.12f * H, Radius2 = 0.19f * H, Rotation = -j.Lean, Color = style.Body, Outlined = true });

            Leg(into, hip + new Vector2(0.015f * H, 0f), j.FrontThigh, j.FrontKnee, thigh, shin, legR, style.Legs, style.Shoes);
            if (style.Skirt is { } skirt)
                into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = hip + new Vector2(0f, -0.13f * H), Radius = 0.14f * H, Radius2 = 0.2f * H, Color = skirt, Outlined = true });

            // The head takes half of the torso's lean, which keeps the face more upright: riding
            // leans 22 degrees and turns the head by 11.
            float tilt = j.HeadTilt - j.Lean * 0.5f;
            var head = neck + Turn(new Vector2(0f, 0.12f * H), -j.Lean * 0.5f) - new Vector2(0f, j.HeadDrop * H);
            if (style.Helmet is null)
                into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = head + Turn(new Vector2(-0.025f * H, 0.05f * H), tilt), Radius = 0.12f * H, Radius2 = 0.085f * H, Rotation = tilt, Color = style.Hair, Outlined = true });
            if (style.Tail is { } ear)
                into.Add(new FigurePart { Kind = FigurePartKind.Disc, A = head + Turn(new Vector2(-0.1f * H, 0.04f * H), tilt), Radius = 0.05f * H, Color = ear, Outlined = true });
            // A style with a tail gets fur in its hair colour over the whole head, then an oval of
            // skin colour on top as the muzzle.
            into.Add(new FigurePart { Kind = FigurePartKind.Disc, A = head, Radius = 0.12f * H, Color = style.Tail is null ? style.Skin : style.Hair, Outlined = true });
            if (style.Tail is not null)
                into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = head + Turn(new Vector2(0.045f * H, -0.025f * H), tilt), Radius = 0.075f * H, Radius2 = 0.065f * H, Rotation = tilt, Color = style.Skin });
            if (style.Helmet is { } helmet)
            {
                into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = head + Turn(new Vector2(-0.01f * H, 0.045f * H), tilt), Radius = 0.13f * H, Radius2 = 0.09f * H, Rotation = tilt, Color = helmet, Outlined = true });
                into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = head + Turn(new Vector2(0.035f * H, 0.075f * H), tilt), Radius = 0.05f * H, Radius2 = 0.02f * H, Rotation = tilt - 20f, Color = Color.white.WithAlpha(0.55f) });
            }
            // An eye and a smile (a frown when sad) show which way the figure faces.
            var eye = head + Turn(new Vector2(0.055f * H, 0.0f), tilt);
            into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = eye, Radius = 0.018f * H, Radius2 = 0.026f * H, Rotation = tilt, Color = style.Outline });
            var mouth = head + Turn(new Vector2(0.06f * H, -0.055f * H), tilt);
            // The rear corner sits above the front one for a smile and below it for a frown,
            // chosen by HeadDrop.
            into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = mouth - Turn(new Vector2(0.025f * H, j.HeadDrop > 0f ? 0.008f * H : -0.008f * H), tilt), B = mouth + Turn(new Vector2(0.02f * H, 0f), tilt), Radius = 0.008f * H, Color = style.Outline });

            // Added after the head and torso, so a raised fist or an eating hand shows in front of
            // the face.
            Arm(into, shoulder + new Vector2(0.02f * H, 0f), j.FrontShoulder, j.FrontElbow, upper, fore, armR, style.Body, style.Skin);

            if (!float.IsNaN(starPhase))
            {
                var star = _star ??= ArtKit.Star(Palette.UI.ButtonYellow, 1f);
                for (int k = 0; k < 3; k++)
                {
                    // Three stars a third of a turn apart circle on a flat ellipse above the head,
                    // wide in x and shallow in y, so it looks like a ring seen from the side.
                    float a = starPhase + k * (MathF.Tau / 3f);
                    var p = head + new Vector2(MathF.Cos(a) * 0.17f * H, 0.16f * H + MathF.Sin(a) * 0.05f * H);
                    into.Add(new FigurePart { Kind = FigurePartKind.Sprite, A = p, Radius2 = 0.1f * H, Rotation = a * 40f, Sprite = star, Color = Color.white });
                }
            }
        }

        static void Leg(FigurePose into, Vector2 hip, float thighAngle, float kneeBend, float thigh, float shin, float r, Color legs, Color shoes)
        {
            var knee = hip + Dir(thighAngle) * thigh;
            // The knee bend is subtracted, so a positive bend takes the shin backwards: thigh 70
            // and knee 85 put the shin at -15.
            var foot = knee + Dir(thighAngle - kneeBend) * shin;
            into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = hip, B = knee, Radius = r, Color = legs, Outlined = true });
            into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = knee, B = foot, Radius = r * 0.9f, Color = legs, Outlined = true });
            // The shoe is shifted towards +x so the toe points the way the figure faces; it stays
            // level whatever the shin's angle.
            into.Add(new FigurePart { Kind = FigurePartKind.Oval, A = foot + new Vector2(r * 0.6f, -r * 0.2f), Radius = r * 1.4f, Radius2 = r * 0.75f, Color = shoes, Outlined = true });
        }

        static void Arm(FigurePose into, Vector2 shoulder, float shoulderAngle, float elbowBend, float upper, float fore, float r, Color sleeve, Color skin)
        {
            var elbow = shoulder + Dir(shoulderAngle) * upper;
            // The elbow bend is added, the opposite of the knee, so a positive bend folds the
            // forearm forwards and up, and a negative one, as when riding, lowers it.
            var hand = elbow + Dir(shoulderAngle + elbowBend) * fore;
            into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = shoulder, B = elbow, Radius = r, Color = sleeve, Outlined = true });
            into.Add(new FigurePart { Kind = FigurePartKind.Capsule, A = elbow, B = hand, Radius = r * 0.85f, Color = skin, Outlined = true });
            into.Add(new FigurePart { Kind = FigurePartKind.Disc, A = hand, Radius = r * 1.15f, Color = skin, Outlined = true });
        }
    }
}
