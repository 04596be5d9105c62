/*
 * Plays short scripted lines through a Rehearsal and checks what the character slots then show:
 * light and depth, skin and animation tracks, place, effects, emotions and pooling. A test builds
 * lines from VNCharacterData entries, plays them, moves on with Step, Wait, WaitForRest or a tap,
 * and reads the result through the helpers at the end. Those helpers hide the difference between a
 * guest's skeletal slot and the producer's slot made of pictures. A few tests call the character
 * layer, the stage binding or FaceComposer directly, where a whole line would hide the step in
 * question.
 */
using static Quenvale.UISpineCharacterSlot;
using static Quenvale.VNCharacterData;

namespace Quenvale.Game.Tests;

public sealed class CharacterTests
{
    private const int Producer = (int)kCHARACTER.PD;

    /// <summary>
    /// The three figures are on stage in each case and only the speaker changes. Double and All
    /// light the whole cast, while a voice-only speaker lights nobody, even with Corvenik standing
    /// there. Ruvasko is not on stage, so that line has nobody to light either.
    /// </summary>
    [Theory]
    [InlineData(kCHARACTER.Corvenik, new[] { 2 })]
    [InlineData(kCHARACTER.Writer, new[] { 10 })]
    [InlineData(kCHARACTER.PD, new[] { Producer })]
    [InlineData(kCHARACTER.Double, new[] { 2, 10, Producer })]
    [InlineData(kCHARACTER.All, new[] { 2, 10, Producer })]
    [InlineData(kCHARACTER.VoiceCorvenik, new int[0])]
    [InlineData(kCHARACTER.Ruvasko, new int[0])]
    public void Speakers_are_lit_in_front_and_talk_until_their_line_is_typed(kCHARACTER speaker, int[] lit)
    {
        using var stage = new Rehearsal();
        int[] cast = [2, 10, Producer];
        stage.Play(Rehearsal.Line((int)speaker, [.. cast.Select(code => new VNCharacterData { CODE = code })]));
        stage.Player.Step();

        // The expected codes have to be in the order of the cast array, because the two sequences
        // are compared item by item.
        Assert.Equal(lit, cast.Where(code => FigureOf(stage, code).Color == Color.White));
        Assert.All(
            cast,
            code =>
                Assert.All(PartsOf(SlotOf(stage, code)), part => Assert.Equal(FigureOf(stage, code).Color, part.Color))
        );
        Assert.Equal(lit, cast.Where(code => IsTalking(SlotOf(stage, code))));
        // Holds trivially when nobody or everybody is lit, so it is the rows with one lit figure
        // that prove the order.
        Assert.All(lit, front => Assert.All(cast.Except(lit), back => Assert.True(DepthOf(front) > DepthOf(back))));

        stage.WaitForRest();
        Assert.DoesNotContain(cast, code => IsTalking(SlotOf(stage, code)));

        int DepthOf(int code) => SlotOf(stage, code).Node.GetInChildren<Widget>().First().Depth;
    }

    [Fact]
    public void A_speaker_whose_line_has_no_words_in_this_language_is_lit_but_does_not_talk()
    {
        using var stage = new Rehearsal();
        var line = Rehearsal.Line(2, new VNCharacterData { CODE = 2 });
        // The speaker stays named and only the words are gone, which separates being lit from
        // talking.
        line.SCRIPT.ENGLISH = "";
        stage.Play(line);
        stage.WaitForRest();

        Assert.Equal((Color.White, false), (FigureOf(stage, 2).Color, IsTalking(SlotOf(stage, 2))));
    }

    /// <summary>
    /// BODY picks the skin by number: 1 gives skin "1", while 7, which the guest lacks, gives skin
    /// "0".
    /// </summary>
    [Fact]
    public void A_guest_wears_and_plays_what_the_entry_asks_for_and_falls_back_on_the_first_skin()
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(
                2,
                new VNCharacterData
                {
                    CODE = 2,
                    BODY = 1,
                    FACE = 2,
                    POSE = 3,
                    MOUTH = true,
                },
                new() { CODE = 3, BODY = 7 }
            ),
            Rehearsal.Line(2, new VNCharacterData { CODE = 2, BODY = 7 })
        );

        var slot = (UISpineCharacterSlot)SlotOf(stage, 2);
        // The expected names follow the numeric order of kPARTS_TYPE, whose values also serve as
        // track numbers. FACE 2 comes out as Face/Smile and POSE 3 as Pose/3, and the first and
        // last parts play nothing at this point.
        Assert.Equal(
            [null, "Pose/3", "Idle", "Face/Smile", null],
            Enum.GetValues<kPARTS_TYPE>().Select(part => slot.GetPlayingAnimation(part)?.Name)
        );
        Assert.Equal("1", ((Skeleton)FigureOf(stage, 2)).Figure!.Skin);
        Assert.Equal("0", ((Skeleton)FigureOf(stage, 3)).Figure!.Skin);

        // The second entry asks for the missing skin 7 while skin "1" is on, so this shows that
        // the fallback replaces the old skin and does not just leave it.
        stage.TapTo(2);
        Assert.Equal("0", ((Skeleton)FigureOf(stage, 2)).Figure!.Skin);
    }

    [Fact]
    public void A_guest_who_stays_on_keeps_its_face_running_and_its_pose_held_until_the_entry_changes_them()
    {
        using var stage = new Rehearsal();
        var guest = new VNCharacterData
        {
            CODE = 2,
            FACE = 2,
            POSE = 3,
        };
        stage.Play(
            Rehearsal.Line(0, guest),
            Rehearsal.Line(0, guest),
            Rehearsal.Line(0, new VNCharacterData { CODE = 2, FACE = 3 })
        );
        var figure = ((Skeleton)FigureOf(stage, 2)).Figure!;
        kPARTS_TYPE[] parts = [kPARTS_TYPE.Pose, kPARTS_TYPE.Idle, kPARTS_TYPE.Face];
        // Kept as playbacks and not as names, so that an animation started afresh can be told from
        // one that simply runs on.
        var first = Tracks();
        // The pose plays once and is then held, while idle and face loop.
        Assert.Equal([false, true, true], first.Select(playback => playback!.Loop));

        stage.WaitForRest();
        stage.Tap();
        Assert.Equal(2, stage.Story.GetCurrentIndex());
        // The second entry asks for the same face and pose, so nothing may be restarted.
        Assert.Equal(first, Tracks());

        stage.WaitForRest();
        stage.Tap();
        var changed = Tracks();
        // The third entry names no pose, which means pose 0 and not the pose before. Idle has to
        // be the very same playback even though its neighbours change.
        Assert.Equal(["Pose/0", "Idle", "Face/Laugh"], changed.Select(playback => playback!.Animation.Name));
        Assert.Same(first[1], changed[1]);

        List<Playback?> Tracks() => [.. parts.Select(part => figure.Current((int)part))];
    }

    /// <summary>
    /// Face/Wink and the empty name are not in the skeleton: the track, which was playing
    /// Face/Smile or Pose/3, ends up empty and the returned length is 0.
    /// </summary>
    [Theory]
    [InlineData(kPARTS_TYPE.Face, "Face/Laugh", true)]
    [InlineData(kPARTS_TYPE.Pose, "Pose/4", true)]
    [InlineData(kPARTS_TYPE.Face, "Face/Wink", false)]
    [InlineData(kPARTS_TYPE.Pose, "", false)]
    public void An_animation_played_by_name_tells_its_length_and_one_the_skeleton_lacks_empties_its_track(
        kPARTS_TYPE part,
        string name,
        bool isKnown
    )
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(
                0,
                new VNCharacterData
                {
                    CODE = 2,
                    FACE = 2,
                    POSE = 3,
                }
            )
        );
        stage.WaitForRest();
        var slot = (UISpineCharacterSlot)SlotOf(stage, 2);

        var seconds = slot.PlaySpineAnimation(part, name, isLoop: false, isInstancePlay: false);

        var playing = slot.GetPlayingAnimation(part);
        Assert.Equal(isKnown ? name : null, playing?.Name);
        Assert.Equal(isKnown ? playing!.Length : 0, seconds);
        Assert.True(!isKnown || seconds > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pose_played_by_name_cross_fades_from_the_last_unless_it_is_to_show_at_once(bool isInstancePlay)
    {
        using var stage = new Rehearsal();
        stage.Play(Rehearsal.Line(0, new VNCharacterData { CODE = 2, POSE = 3 }));
        stage.WaitForRest();
        var slot = (UISpineCharacterSlot)SlotOf(stage, 2);
        var figure = ((Skeleton)FigureOf(slot)).Figure!;
        var held = Bones();

        slot.PlaySpineAnimation(kPARTS_TYPE.Pose, "Pose/4", isLoop: false, isInstancePlay);
        // Advancing by nothing poses the bones for the tracks as they now are without letting time
        // pass, so what is compared is the very first moment of the new pose.
        figure.Advance(0);

        // A cross-fade begins where the last pose stands; a cut is at the new one in the same frame.
        Assert.Equal(!isInstancePlay, Bones().SequenceEqual(held));

        // Matrix3x2 is a value type, so the list taken earlier keeps the old places while the
        // skeleton moves on.
        List<Matrix3x2> Bones() =>
            [.. Enum.GetNames<kBONE_PART>().Select(bone => slot.GetBoneWorldTransform(bone)!.Transform)];
    }

    /// <summary>
    /// A turn of 180 mirrors the figure so that it faces right. Left is therefore turned and Right
    /// is not, and both look towards the middle; the Reverse places stand on the same sides but
    /// look outwards.
    /// </summary>
    [Theory]
    [InlineData(kPOSITION_V2.Left, -1, 180)]
    [InlineData(kPOSITION_V2.Right, 1, 0)]
    [InlineData(kPOSITION_V2.ReverseLeft, -1, 0)]
    [InlineData(kPOSITION_V2.ReverseRightHalf, 1, 180)]
    public void A_figure_stands_on_its_side_and_faces_the_way_its_place_says(
        kPOSITION_V2 position,
        int side,
        float turn
    )
    {
        using var stage = new Rehearsal();
        stage.Play(Rehearsal.Line(2, new VNCharacterData { CODE = 2, POSITION = position }));
        stage.WaitForRest();

        var figure = SlotOf(stage, 2).Node;
        Assert.Equal((side, turn), (Math.Sign(figure.X), figure.Turn));
    }

    /// <summary>
    /// Run for a guest and for the producer, since a skeletal slot and a slot of pictures both have
    /// to keep the fade and the highlight apart.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(Producer)]
    public void A_fade_is_not_undone_by_the_highlight_and_does_not_reach_into_the_next_line(int code)
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(code, new VNCharacterData { CODE = code, EFFECT = kEFFECT.FadeIn }),
            Rehearsal.Line(
                code,
                new VNCharacterData
                {
                    CODE = code,
                    EFFECT = kEFFECT.FadeOut,
                    DURATION = 5,
                }
            ),
            Rehearsal.Line(code, new VNCharacterData { CODE = code })
        );
        // The speaker would be lit in white, so an alpha near 0 shows that the highlight left the
        // fade's alpha alone.
        Assert.InRange(FigureOf(stage, code).Alpha, 0, 0.1);

        stage.TapTo(3);
        // Much shorter than the fade-out of 5 on the line before. Had that fade leaked into this
        // line, it would still be running here and would show.
        stage.Player.Wait(0.5);

        Assert.Equal(Color.White, FigureOf(stage, code).Color);
    }

    /// <summary>
    /// The zoom takes 2, so after 0.5 a quarter of it is done. Going in from 1 to 1.5 that is 1 +
    /// 0.5 / 4 = 1.125, and going out from 1.5 to 1 it is 1.5 - 0.5 / 4 = 1.375.
    /// </summary>
    [Theory]
    [InlineData(kEFFECT.ZoomIn, 1.125, 1.5)]
    [InlineData(kEFFECT.ZoomOut, 1.375, 1)]
    public void A_guest_zooms_as_a_whole_and_comes_to_rest_at_the_zooms_end(kEFFECT effect, float early, float end)
    {
        using var stage = new Rehearsal();
        stage.Play(GuestLine(effect, 2));
        var guest = SlotOf(stage, 2).Node;

        stage.Player.Wait(0.5);
        Assert.InRange(guest.Scale.X, early - 0.05f, early + 0.05f);
        // Brings the total to 2.5, past the end of the zoom, where the scale has to be exact and
        // not just close.
        stage.Player.Wait(2);

        Assert.Equal(new Vector2(end), guest.Scale);
    }

    /// <summary>
    /// A duration of -1 stands for no length at all. An entry that leaves DURATION out still gets
    /// an effect that takes time, as the fade-in tests here show.
    /// </summary>
    [Theory]
    [InlineData(kEFFECT.FadeOut, 0, 1)]
    [InlineData(kEFFECT.ZoomIn, 1, 1.5)]
    public void An_effect_without_a_length_shows_its_end_at_once(kEFFECT effect, float alpha, float scale)
    {
        using var stage = new Rehearsal();
        stage.Play(GuestLine(effect, -1));
        stage.Player.Step();

        Assert.Equal((alpha, new Vector2(scale)), (FigureOf(stage, 2).Alpha, SlotOf(stage, 2).Node.Scale));
    }

    [Fact]
    public void A_zoom_cut_short_by_the_next_line_stays_until_its_guest_leaves_the_stage()
    {
        using var stage = new Rehearsal();
        var guest = new VNCharacterData { CODE = 2 };
        // The four lines are the zoom, the guest staying on without an effect, an empty stage, and
        // the guest coming back.
        stage.Play(GuestLine(kEFFECT.ZoomIn, 5), Rehearsal.Line(0, guest), Rehearsal.Line(0), Rehearsal.Line(0, guest));
        stage.Player.Wait(0.5);

        stage.TapTo(2);
        // Only 0.5 of the 5 had passed, a scale of about 1.05, so the tap took the zoom to its end
        // and the new entry did not reset it.
        Assert.Equal(new Vector2(1.5f), SlotOf(stage, 2).Node.Scale);

        stage.TapTo(4);
        Assert.Equal(Vector2.One, SlotOf(stage, 2).Node.Scale);
    }

    [Fact]
    public void A_guest_with_a_slot_of_its_own_holds_no_line_and_a_tap_leaves_its_fade_running()
    {
        using var stage = new Rehearsal();
        var endings = 0;
        var guest = new VNCharacterData { CODE = 2, EFFECT = kEFFECT.FadeIn };

        // The ending is reported during the call itself although the fade has only begun, because
        // a guest's effect does not hold the line.
        stage.Characters.UpdateUI([guest], 0, () => endings++);
        Assert.Equal((1, false), (endings, stage.Characters.IsEnableDirection()));

        // The producer's clip does hold the line, so the second ending waits until FinishDirection
        // cuts the clip short.
        stage.Characters.UpdateUI([guest, new() { CODE = Producer, ANIMATION = "Enter" }], 0, () => endings++);
        stage.Player.Wait(0.2);
        Assert.Equal(1, endings);
        stage.Characters.FinishDirection();
        Assert.Equal(2, endings);
        // The guest's fade is still on its way after the cut. It then has to reach 1 by itself
        // without reporting another ending.
        Assert.InRange(FigureOf(stage, 2).Alpha, 0.1, 0.5);

        stage.Player.Wait(1);
        Assert.Equal((2, 1f), (endings, FigureOf(stage, 2).Alpha));
    }

    [Fact]
    public void An_image_characters_clip_holds_the_line_until_a_tap_puts_the_figure_back_and_lights_it()
    {
        using var stage = new Rehearsal();
        // Puts the producer on stage while the narrator speaks, so that the next line finds the
        // figure there and unlit before its clip begins.
        stage.Play(Rehearsal.Line(0, new VNCharacterData { CODE = Producer }));
        stage.Play(Rehearsal.Line(Producer, new VNCharacterData { CODE = Producer, ANIMATION = "Enter" }));
        var motion = SlotOf(stage, Producer).Node.FindDescendant("Motion")!;
        stage.Player.Wait(0.1);
        Assert.True(stage.Characters.IsEnableDirection() && motion.X > 0);

        stage.Tap();

        // A tap sends the Motion node back to its origin, whereas a clip left to run out leaves
        // the node where the clip ended, as the next test shows.
        Assert.Equal((false, Vector2.Zero), (stage.Characters.IsEnableDirection(), motion.Position));
        Assert.Equal(Color.White, FigureOf(stage, Producer).Color);
    }

    [Fact]
    public void An_image_characters_clip_that_has_run_to_its_end_leaves_the_figure_in_its_last_pose()
    {
        using var stage = new Rehearsal();
        stage.Play(Rehearsal.Line(Producer, new VNCharacterData { CODE = Producer, ANIMATION = "Exit" }));
        var motion = SlotOf(stage, Producer).Node.FindDescendant("Motion")!;

        stage.Player.Wait(1);

        Assert.Equal((false, new Vector2(1000, 0)), (stage.Characters.IsEnableDirection(), motion.Position));
    }

    [Fact]
    public void A_guest_who_faded_out_comes_back_whole_before_anyone_speaks()
    {
        using var stage = new Rehearsal();
        var back = Rehearsal.Line(2, new VNCharacterData { CODE = 2 });
        back.ILLUST =
        [
            new()
            {
                IMAGE_NAME = "illust_key",
                EFFECT = VNIllustData.kEFFECT.FadeIn,
                DURATION = 5,
            },
        ];
        stage.Play(
            Rehearsal.Line(
                2,
                new VNCharacterData
                {
                    CODE = 2,
                    EFFECT = kEFFECT.FadeOut,
                    DURATION = 0.1f,
                }
            ),
            Rehearsal.Line(0),
            back
        );
        // Ten times the length of the fade-out, so the guest is fully gone before the stage
        // empties.
        stage.Player.Wait(1);
        Assert.Equal(0, FigureOf(stage, 2).Alpha);

        // The picture holds the dialogue back, and with it the highlight that would light the guest anyway.
        stage.TapTo(3);
        stage.Player.Wait(0.5);

        // The empty dialogue proves that the illustration still holds the line, so the alpha of 1
        // comes from the guest's entry and not from the highlight.
        Assert.Equal(("", 1f), (stage.Player.Dialogue, FigureOf(stage, 2).Alpha));
    }

    [Theory]
    [InlineData(kPOSITION_V2.Left)]
    [InlineData(kPOSITION_V2.Right)]
    public void An_emotion_reads_the_right_way_round_on_the_side_that_its_guest_faces(kPOSITION_V2 position)
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(
                2,
                new VNCharacterData
                {
                    CODE = 2,
                    POSITION = position,
                    EMOTION = "question",
                }
            )
        );
        stage.WaitForRest();

        var guest = SlotOf(stage, 2).Node;
        var emotion = Assert.Single(guest.GetInChildren<VNParticleObject>()).Node;
        // Everyone is drawn facing left, and a mirrored guest faces right.
        var facing = guest.Turn == 0 ? -1 : 1;
        // A guest turned by 180 would flip its child as well, giving a negative M11 and a picture
        // that reads backwards, so the emotion has to undo the turn while staying on the side
        // faced. For Left the turn is 180, facing is 1, and the emotion stands to the right of the
        // guest.
        Assert.Equal(
            (1, facing),
            (Math.Sign(emotion.WorldMatrix.M11), Math.Sign(emotion.WorldPosition.X - guest.WorldPosition.X))
        );
    }

    /// <summary>
    /// Only "surprise" names another emotion that can be shown. With the other three the old one
    /// has to go and nothing takes its place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("no_such_emotion")]
    [InlineData("surprise")]
    public void An_emotion_stays_over_its_guest_until_an_entry_names_another_or_none(string next)
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(0, new VNCharacterData { CODE = 2, EMOTION = "question" }),
            Rehearsal.Line(0, new VNCharacterData { CODE = 2, EMOTION = next })
        );
        var guest = SlotOf(stage, 2).Node;
        stage.WaitForRest();
        Assert.Equal(["question"], Shown());

        stage.Tap();
        stage.Player.Step();

        Assert.Equal(next == "surprise" ? [next] : [], Shown());

        List<string> Shown() =>
            [
                .. guest
                    .GetInChildren<VNParticleObject>()
                    .Where(each => each.Node.IsActiveInHierarchy)
                    .Select(each => each.Node.Name),
            ];
    }

    [Fact]
    public void Speakers_named_twice_are_lit_once_and_a_second_figure_of_the_same_guest_stays_dim()
    {
        using var stage = new Rehearsal();
        stage.Play(
            Rehearsal.Line(
                (int)kCHARACTER.Double,
                new() { CODE = 2 },
                new() { CODE = 2 },
                new() { CODE = Producer, POSITION = kPOSITION_V2.Left },
                new() { CODE = Producer, POSITION = kPOSITION_V2.Right }
            )
        );
        stage.Player.Step();

        // SlotOf cannot be used here, because it expects a single slot per code and the producer
        // stands on stage twice.
        var slots = stage.Characters.Node.GetInChildren<UICharacterSlot>().Where(slot => slot.Node.IsActive).ToList();
        var lit = slots.Where(slot => FigureOf(slot).Color == Color.White).ToList();
        // Sorted, so the order of the slots in the tree does not matter. An entry without a
        // POSITION counts as Center, and of the two producers the one named first is lit.
        Assert.Equal(
            [(2, kPOSITION_V2.Center), (Producer, kPOSITION_V2.Left)],
            lit.Select(slot => (slot.Role.CODE, slot.Role.POSITION)).Order()
        );
        Assert.All(lit, front => Assert.All(slots.Except(lit), back => Assert.True(DepthOf(front) > DepthOf(back))));

        static int DepthOf(UICharacterSlot slot) => slot.Node.GetInChildren<Widget>().First().Depth;
    }

    [Fact]
    public void A_skeletal_slot_goes_back_to_the_pool_that_it_came_from()
    {
        using var stage = new Rehearsal();
        stage.Player.ToleratesMissingContent = true;
        // The pool is emptied and refilled with one skeletal slot, which the producer then gets,
        // as a character without a slot of its own.
        PoolManager.Instance.Clear<UIBaseCharacterSlot>();
        PoolManager.Instance.Create<UIBaseCharacterSlot>(Constants.kPREFAB_UI_STORY_SPINE_SLOT, 1);
        // Counted after a step, once the change of pool has settled.
        var before = stage.Player.Step().World.AllNodes().Count();

        for (var line = 0; line < 3; line++)
            stage.Characters.UpdateUI([new() { CODE = Producer }], 0, null);

        // Each update takes a slot and gives back the one before. If a slot went to another pool,
        // a new one would have to be made and the count would grow.
        Assert.Equal(before, stage.Player.World.AllNodes().Count());
    }

    [Fact]
    public void A_stage_bound_a_step_a_frame_gives_a_guest_its_own_slot_even_before_the_slot_is_made()
    {
        using var player = Player.OnEmptyScreen();
        using var steps = StoryManager.Instance.BindStage().GetEnumerator();
        // The layer is looked for before the binding moves on, so no step is spent once it exists.
        // The single MoveNext after the loop goes just one step further, while Xelbrin's slot is
        // still to be made.
        while (GameManager.Instance.GetObject<UISpineCharacter>() is null && steps.MoveNext())
            player.Step();
        var layer = GameManager.Instance.GetObject<UISpineCharacter>()!;
        steps.MoveNext();
        int[] made = [.. Slots(layer).Select(slot => slot.CharacterCode)];
        Assert.DoesNotContain((int)kCHARACTER.Xelbrin, made);

        layer.Show();
        layer.UpdateUI([new() { CODE = (int)kCHARACTER.Xelbrin }], 0, null);

        var slots = Slots(layer);
        // Asking for one guest whose slot is missing leaves the layer with a slot for each of the
        // twelve, of which only the one asked for is active.
        Assert.Equal(Enumerable.Range((int)kCHARACTER.Corvenik, 12), slots.Select(slot => slot.CharacterCode).Order());
        Assert.Equal(
            [(int)kCHARACTER.Xelbrin],
            slots.Where(slot => slot.Node.IsActive).Select(slot => slot.CharacterCode)
        );
        // The rest of the binding still runs and must not make the same slots a second time.
        while (steps.MoveNext())
            player.Step();
        Assert.Equal(slots.Count, Slots(layer).Count);

        static List<UISpineCharacterSlot> Slots(UISpineCharacter layer) =>
            [.. layer.Node.GetInChildren<UISpineCharacterSlot>()];
    }

    [Theory]
    [InlineData(kFACE.Default)]
    [InlineData(kFACE.Smile)]
    public void The_producer_is_put_together_where_its_template_places_its_body_face_and_mouth(kFACE face)
    {
        using var stage = new Rehearsal();
        stage.Play(Rehearsal.Line(Producer, new VNCharacterData { CODE = Producer, FACE = (int)face }));
        stage.Player.Step();
        var slot = SlotOf(stage, Producer);
        var body = slot.Field<Picture>("m_TextureOfBody");
        Assert.True(IsTalking(slot));
        Assert.All(slot.Field<Picture[]>("m_TextureOfMouth"), mouth => Assert.NotNull(mouth.Texture));

        // The image slot's template puts the producer's face at (-6, -394) in the body, and the body at (6, 346).
        var folder = $"Textures/Character/Char_{Producer}/";
        Texture Load(string name) => VNAssets.Load<Texture>("Character", folder + name, VNAssets.kPICTURE_EXTENSION)!;
        // Built with the same composer, so this checks which pictures and which offsets the slot
        // uses. The next test covers where the pixels land.
        var expected = FaceComposer.CombineTextures(Load("body_0"), Load($"face_{(int)face}"), -6, -394);
        Assert.Equal(expected.ReadPixels(), body.Texture!.ReadPixels());
        Assert.Equal(new Vector2(6, 346), body.Node.Position);
    }

    /// <summary>
    /// In the first row the face's left edge is at 50 - 5 = 45, so its second column lands on 46.
    /// The vertical offset counts from the body's top to the middle of the face, so the face's
    /// bottom row lies 200 - 30 - 5 = 165 from the bottom. The second row pins down how odd sizes
    /// round: one further in both directions.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 46, 165)]
    [InlineData(101, 11, 47, 166)]
    public void A_face_is_pasted_without_its_first_column_or_its_soft_pixels(
        int bodyWidth,
        int faceHeight,
        int column,
        int rowFromBottom
    )
    {
        const int BodyHeight = 200;
        const int FaceWidth = 10;
        var face = new byte[FaceWidth * faceHeight * 4];
        // Three pixels of the last row have alpha: two at 255 and one at 254. The first falls away
        // with the face's first column and the third for not being fully opaque, which leaves the
        // one in the second column.
        var bottomRow = face.AsSpan((faceHeight - 1) * FaceWidth * 4);
        bottomRow[..8].Fill(byte.MaxValue);
        bottomRow[8..12].Fill(byte.MaxValue - 1);

        var pixels = FaceComposer
            .CombineTextures(
                Texture.FromPixels(bodyWidth, BodyHeight, new byte[bodyWidth * BodyHeight * 4]),
                Texture.FromPixels(FaceWidth, faceHeight, face),
                0,
                -30
            )
            .ReadPixels()!;

        // The body is wholly transparent, so a pixel with alpha must come from the face. Pixels
        // run from the top row down: number 3446 in a body 100 wide is column 46 of row 34, which
        // is 199 - 34 = 165 from the bottom.
        var painted = Assert.Single(Enumerable.Range(0, pixels.Length / 4), pixel => pixels[pixel * 4 + 3] != 0);
        Assert.Equal((column, rowFromBottom), (painted % bodyWidth, BodyHeight - 1 - painted / bodyWidth));
    }

    // A line of the narrator's on which guest 2 plays an effect of the given length.
    private static VNStoryData GuestLine(kEFFECT effect, float duration) =>
        Rehearsal.Line(
            0,
            new VNCharacterData
            {
                CODE = 2,
                EFFECT = effect,
                DURATION = duration,
            }
        );

    /// <summary>
    /// Single throws when the code has no slot or more than one, so a test using this must have
    /// that character on stage exactly once.
    /// </summary>
    private static UICharacterSlot SlotOf(Rehearsal stage, int code) =>
        stage.Characters.Node.GetInChildren<UICharacterSlot>().Single(slot => slot.Role.CODE == code);

    private static Widget FigureOf(Rehearsal stage, int code) => FigureOf(SlotOf(stage, code));

    private static Widget FigureOf(UICharacterSlot slot) =>
        slot.Node.GetInChildren<Widget>().First(widget => widget is Skeleton or Picture);

    // A colour reaches no widget below the one that has it, so a figure of pictures is lit or dimmed picture by picture.
    private static IEnumerable<Widget> PartsOf(UICharacterSlot slot) =>
        slot.Node.GetInChildren<Widget>().Where(widget => widget is Skeleton or Picture);

    /// <summary>
    /// A skeletal guest talks while something plays on its mouth track, a figure of pictures while
    /// its Mouth node is active.
    /// </summary>
    private static bool IsTalking(UICharacterSlot slot) =>
        slot is UISpineCharacterSlot guest
            ? guest.GetPlayingAnimation(kPARTS_TYPE.Mouth) != null
            : slot.Node.FindDescendant("Mouth")!.IsActive;
}
