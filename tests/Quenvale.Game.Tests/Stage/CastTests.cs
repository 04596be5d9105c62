/*
 * Checks the story characters' own art, loaded straight from the content bundles, without playing
 * a story. The constructor sets up a headless stage with one reusable skeleton in front of a plain
 * wall; Enter then puts a guest's data on it and starts the default animations, after which a test
 * can change single tracks. What is seen is judged from drawn frames, compared pixel by pixel or
 * gathered by Shoot on a ContactSheet. Enter has to come before any use of Figure.
 */
using SkiaSharp;

namespace Quenvale.Game.Tests;

public sealed class CastTests : IDisposable
{
    private const int PoseTrack = 1;
    private const int IdleTrack = 2;
    private const int FaceTrack = 3;
    private const int MouthTrack = 4;

    /// <summary>
    /// Twelve consecutive codes starting at Corvenik, so a guest's place in the enum decides
    /// whether these tests cover it.
    /// </summary>
    private static readonly int[] Guests = [.. Enumerable.Range((int)kCHARACTER.Corvenik, 12)];
    private static readonly string[] Poses = [.. Enumerable.Range(0, 5).Select(pose => $"Pose/{pose}")];
    private static readonly string[] Faces = [.. Enum.GetNames<VNCharacterData.kFACE>().Select(face => $"Face/{face}")];
    private static readonly string[] Mouths =
    [
        .. Enum.GetNames<VNCharacterData.kMOUTH>().Select(mouth => $"Mouth/{mouth}"),
    ];

    private readonly HeadlessHost _host = new();
    private readonly Bundle _bundle = OpenBundle("spine");
    private readonly Skeleton _skeleton;

    public CastTests()
    {
        var stage = _host.World.CreateNode("Stage");
        stage.Add<Panel>();
        var wall = stage.CreateChild("Wall").Add<Box>();
        (wall.Size, wall.Fill) = (_host.World.ScreenSize, Color.Parse("4A5085"));
        _skeleton = stage.CreateChild("Guest").Add<Skeleton>();
        _skeleton.Depth = 1;
        _skeleton.Node.Y = -_host.World.ScreenSize.Y / 2;
    }

    /// <summary>
    /// Read from the skeleton each time and not kept, because Enter swaps the data under the same
    /// skeleton.
    /// </summary>
    private Figure Figure => _skeleton.Figure!;

    public void Dispose()
    {
        _host.Dispose();
        _bundle.Dispose();
    }

    [Fact]
    public void Every_guest_has_the_skin_bones_and_animations_that_a_story_can_ask_for()
    {
        string[] animations = ["Idle", .. Poses, .. Faces, .. Mouths];
        Assert.All(
            Guests,
            code =>
            {
                Enter(code);
                Assert.True(Figure.Data.HasSkin("0"));
                Assert.All(animations, name => Assert.NotNull(Figure.Data.FindAnimation(name)));
                Assert.All(
                    ["body", "chest", "head", "hand_R", "hand_L"],
                    bone => Assert.NotNull(Figure.FindBone(bone))
                );
            }
        );
    }

    [Fact]
    public void Talking_moves_the_mouth_and_silence_gives_the_expression_back()
    {
        Enter((int)kCHARACTER.Ruvasko);
        Figure.Play(FaceTrack, "Face/Sad", loop: true);
        using var silent = _host.Draw();

        Figure.Play(MouthTrack, Mouths[0], loop: true);
        using var talking = _host.Draw();
        // The test itself advances no time between the three draws, so the mouth track is the one
        // thing it changes. Emptying that track has to uncover the mouth of Face/Sad again, down
        // to the pixel.
        Figure.Stop(MouthTrack);
        using var silentAgain = _host.Draw();

        Assert.False(silent.GetPixelSpan().SequenceEqual(talking.GetPixelSpan()));
        Assert.True(silent.GetPixelSpan().SequenceEqual(silentAgain.GetPixelSpan()));
    }

    [Fact]
    public void The_producer_has_a_picture_for_every_face()
    {
        using var pictures = OpenBundle("character");
        // The producer's files carry the number of the face, such as face_0, where the guests'
        // animations carry its name.
        var faces = Enum.GetValues<VNCharacterData.kFACE>().Select(face => $"face_{(int)face}");

        Assert.All(
            ["body_0", "eyes_1", "mouth_1", .. faces],
            name => Assert.NotNull(pictures.Load<Texture>($"Textures/Character/Char_{(int)kCHARACTER.PD}/{name}.png"))
        );
    }

    [Fact]
    public void No_two_guests_faces_poses_or_skins_on_the_contact_sheet_look_alike()
    {
        // Twelve guests 360 wide make two rows of six, 1280 high, and five poses 432 wide make one
        // row of 640. That leaves 540 of the height for faces, two rows of eight at 270.
        using var sheet = new ContactSheet(2160, 2460);
        var whole = SKRect.Create(720, 1280);
        foreach (var code in Guests)
        {
            Enter(code);
            Shoot(sheet, whole, new SKSize(360, 640));
        }

        Enter((int)kCHARACTER.Ruvasko);
        // Another pose than in the row above, where she already wears the default face.
        Figure.Play(PoseTrack, Poses[3], loop: false);
        foreach (var face in Faces)
        {
            Figure.Play(FaceTrack, face, loop: true);
            Shoot(sheet, SKRect.Create(210, 180, 300, 300), new SKSize(270, 270));
        }

        Enter((int)kCHARACTER.Corvenik);
        Assert.True(Figure.SetSkin("1"));
        foreach (var pose in Poses)
        {
            Figure.Play(PoseTrack, pose, loop: false);
            // The pose runs on before the shot, so that the picture shows where it leads and not
            // its first frame.
            Figure.Advance(1);
            Figure.Play(IdleTrack, "Idle", loop: true);
            Figure.Play(FaceTrack, Faces[0], loop: true);
            Shoot(sheet, SKRect.Create(0, 40, 720, 1066), new SKSize(432, 640));
        }

        // Saved before the check, so that the sheet is there to look at when two pictures turn out
        // alike.
        _host.SavePicture("Cast", sheet.Bitmap);
        Assert.Distinct(sheet.Fingerprints);
    }

    private static Bundle OpenBundle(string name) =>
        Bundle.Open(name, File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "server", "AOS", "1", name)))!;

    /// <summary>
    /// Leaves the mouth track alone, so a guest enters silent. The assertion makes a missing asset
    /// fail here, before Figure is used.
    /// </summary>
    private void Enter(int code)
    {
        _skeleton.Data = _bundle.Load<SkeletonData>(
            $"Spine/SpineCharacter/Cha_{code}/char_{code}_Orlimbra_SkeletonData.asset"
        );
        Assert.NotNull(_skeleton.Data);
        Figure.Play(PoseTrack, Poses[0], loop: false);
        Figure.Play(IdleTrack, "Idle", loop: true);
        Figure.Play(FaceTrack, Faces[0], loop: true);
    }

    private void Shoot(ContactSheet sheet, SKRect area, SKSize size)
    {
        using var screen = _host.Draw();
        sheet.Add(screen, area, size);
    }
}
