/*
 * Covers how markup templates become live nodes: filling script fields, binding handlers, reading
 * colours, keeping instances apart, and reporting mistakes. The tests that need a running scene
 * build it on the stage and then click or read it, while those about errors and unbound references
 * stop at Parse. The private components at the end are the scripts that the markup names, and they
 * record what they were given so that the tests can compare it afterwards.
 */
namespace Quenvale.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly Stage _stage = new();

    /// <summary>
    /// Registers the prefix "text", so that "text:7" reads as "Text 7". The prefix "txt" in the
    /// list of mistakes stays unknown because nothing registers it.
    /// </summary>
    public TemplateTests() => _stage.World.Templates.TextSchemes["text"] = id => $"Text {id}";

    /// <summary>
    /// Serves as a handler argument that the markup writes by member name, as in OnTab(Second).
    /// </summary>
    private enum Tab
    {
        First,
        Second,
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_script_is_filled_before_its_creation_handler_runs()
    {
        var node = _stage.Build(
            """
            <Popup script="Form" ref="m_Root" title="text:7" titleRef="m_Title" kSPEED="2.5" kSTEPS="1; 2;" m_Slot="Sampler">
              <Field name="m_Places">
                <Item CODE="2" POS="1,2" ROOT="#B" />
                <Item CODE="3" />
              </Field>
              <Box name="A" ref="m_Boxes" />
              <Box name="B" ref="m_Boxes" style="card" radius="4" />
            </Popup>
            """
        );
        var form = node.Get<Form>()!;

        // The string was put together inside OnCreate, so a field filled any later would be
        // missing from it. The trailing semicolon in "1; 2;" adds no third step, and the popup's
        // ref binds to its node named Content.
        Assert.Equal("Text 7 2.5 1,2 Content Sampler A,B", form.SeenAtCreation);
        // The second item writes CODE alone, so its other fields keep their initial values. "#B"
        // resolves although B comes later in the markup.
        Assert.Equal(
            [(2, new Vector2(1, 2), _stage["B"]), (3, default, null)],
            form.m_Places.Select(p => (p.CODE, p.POS, p.ROOT))
        );
        // The fill is not written on B and comes from the card style, while the radius is the one
        // written beside the style.
        Assert.Equal((Color.Parse("#2B3066"), 4), (form.m_Boxes[1].Fill, form.m_Boxes[1].Radius));
        // A child written directly under Popup ends up inside the popup's Sheet node.
        Assert.Equal("Sheet", _stage["A"].Parent!.Name);
    }

    [Fact]
    public void Handlers_get_their_argument_or_the_touched_element_and_go_to_the_nearest_script()
    {
        // The buttons stand at different heights, so that each click lands on the one it names.
        // Inner carries a script of its own.
        var node = _stage.Build(
            """
            <Node script="Handlers">
              <Button name="Plain" y="200" onClick="OnTouch; OnTab(Second)" />
              <Button name="Sender" y="100" onClick="OnTouched" />
              <Button name="Inner" script="Handlers" onClick="OnTouch" />
              <Button name="Remote" y="-100" onClick="#Inner.OnTab(First)" />
            </Node>
            """
        );

        _stage.Click("Plain").Click("Sender").Click("Inner").Click("Remote");

        // Plain runs its two handlers in the order written, and Sender, given no argument, passes
        // its own node. Inner's touch is absent here because the script on the button itself is
        // nearer than the outer one.
        Assert.Equal(["touch", "Second", "Sender"], node.Get<Handlers>()!.Heard);
        // Remote's click arrives here because "#Inner." names the target, overriding the search
        // for the nearest script.
        Assert.Equal(["touch", "First"], _stage["Inner"].Get<Handlers>()!.Heard);
    }

    /// <summary>
    /// The number after the slash is a percentage of the alpha already written: 80 in hex is 128 of
    /// 255, about 0.502, and half of that is 0.251, within the tolerance of 0.25.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1)]
    [InlineData("#FF0000/60", 0.6f)]
    [InlineData("#FF000080/50", 0.25f)]
    public void A_colour_may_keep_a_share_of_its_alpha(string written, float alpha)
    {
        var box = _stage.Build<Box>($"<Box fill='{written}' />");

        Assert.Equal(1, box.Fill.R);
        Assert.Equal(alpha, box.Fill.A, 0.01f);
    }

    [Fact]
    public void Instances_share_nothing()
    {
        var template = _stage.World.Templates.Parse(
            "Test",
            """<Node script="Handlers"><Button onClick="OnTouch" /></Node>"""
        );
        var (below, above) = (_stage.World.Instantiate(template), _stage.World.Instantiate(template));

        // Both instances lie at the same place, so the click reaches the one added last. A handler
        // list or script shared between them would make the lower one hear it as well.
        _stage.ClickAt(default);

        Assert.Empty(below.Get<Handlers>()!.Heard);
        Assert.Single(above.Get<Handlers>()!.Heard);
    }

    /// <summary>
    /// Each row pairs a faulty element with a word that the message must contain. The short colours
    /// keep the closing quote in that word, so "#FFF'" cannot be satisfied by a message about a
    /// longer value. The number 1e39 is finite as written but exceeds the largest float, about
    /// 3.4e38, and is refused like NaN and Infinity.
    /// </summary>
    [Theory]
    [InlineData("<Lable />", "Lable")]
    [InlineData("<Label txet='a' />", "txet")]
    [InlineData("<Label fontSize='big' />", "big")]
    [InlineData("<Label pivot='Middle' />", "Middle")]
    [InlineData("<Label style='fancy' />", "fancy")]
    [InlineData("<Label color='@pink' />", "@pink")]
    [InlineData("<Label text='txt:4' />", "txt")]
    [InlineData("<Label ref='m_Titel' />", "m_Titel")]
    [InlineData("<Box ref='m_Title' />", "Label")]
    [InlineData("<Label ref='m_Title m_Title' />", "twice")]
    [InlineData("<Field name='m_Plazes' />", "m_Plazes")]
    [InlineData("<Field name='' />", "field ''")]
    [InlineData("<Node script='Nonesuch' />", "Nonesuch")]
    [InlineData("<Add component='Form' kSPEEED='1' />", "kSPEEED")]
    [InlineData("<Button onClick='OnNothing' />", "OnNothing")]
    [InlineData("<Popup onClose='OnNothing' />", "OnNothing")]
    [InlineData("<Button labelRef='m_Nothing' />", "m_Nothing")]
    [InlineData("<Box anchorTo='#Nobody' />", "Nobody")]
    [InlineData("<Use piece='Nonesuch' />", "Nonesuch")]
    [InlineData("<Use template='Prefabs/Nonesuch' />", "Nonesuch")]
    [InlineData("<Picture texture='Textures/Nonesuch' />", "Nonesuch")]
    [InlineData("<Label text='a' text='b' />", "text")]
    [InlineData("<Field name='m_Names'><Item value='a' /><Item /></Field>", "value")]
    [InlineData("<Node script='Handlers'><Grid order='OnTouched' /></Node>", "order")]
    [InlineData("<Node script='Handlers' m_Pair='OnTouch' />", "m_Pair")]
    [InlineData("<Box fill='#FFF' />", "#FFF'")]
    [InlineData("<Box fill='#FFFF' />", "#FFFF'")]
    [InlineData("<Box fill='#FFFFFFF' />", "#FFFFFFF'")]
    [InlineData("<Box fill='#FFFFFFFFF' />", "#FFFFFFFFF'")]
    [InlineData("<Node x='NaN' />", "NaN")]
    [InlineData("<Box size='100,1e39' />", "1e39")]
    [InlineData("<Particles><Emitter rate='Infinity' /></Particles>", "rate")]
    [InlineData("<Particles><Emitter life='1..-Infinity' /></Particles>", "life")]
    [InlineData("<Add component='MoveTween' curve='0: 0; NaN: 1' />", "curve")]
    [InlineData("<Add component='Animator'><Clip name='A'><Track x='0: 0; 1e39: 1' /></Clip></Add>", "'x'")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string culprit)
    {
        // The faulty element always stands on the third line, which is why the message must begin
        // with (3). The root carries the Form script so that the rows about refs and fields have
        // something to bind to.
        var xml = $"<Node script='Form'>\n  <Node />\n  {line}\n</Node>";

        var error = Assert.Throws<TemplateException>(() => _stage.World.Templates.Parse("Prefabs/Broken", xml));

        Assert.StartsWith("Prefabs/Broken.xml(3): ", error.Message);
        Assert.Contains(culprit, error.Message);
    }

    [Fact]
    public void Required_references_that_are_left_unbound_are_found()
    {
        var template = _stage.World.Templates.Parse("Test", """<Label script="Form" ref="m_Title" />""");

        // m_Title is bound by the label's ref, so it is not listed. m_Optional is also null but is
        // declared nullable, and the lists and k fields have starting values, so none of them
        // counts as required. Sorting frees the comparison from the order of discovery.
        Assert.Equal(["Form.m_Root", "Form.m_Slot"], template.FindUnboundReferences().Order());
    }

    /// <summary>
    /// Stands for a typical script: lists, nullable and required references, and constants, some
    /// private and readonly yet still filled from markup. The starting values of kSPEED and kSTEPS
    /// differ from those in the markup, so leaving them unfilled would show.
    /// </summary>
    private sealed class Form : Component
    {
        public List<Box> m_Boxes = [];
        public List<Place> m_Places = [];
        public List<string> m_Names = [];
        public Sprite? m_Optional = null;
        private readonly Label m_Title = null!;
        private readonly Node m_Root = null!;
        private readonly Template m_Slot = null!;
        private readonly float kSPEED = 1;
        private readonly int[] kSTEPS = [];

        public string? SeenAtCreation { get; private set; }

        /// <summary>
        /// Formats with the invariant culture, so that 2.5 has a point on any machine.
        /// </summary>
        protected override void OnCreate() =>
            SeenAtCreation = FormattableString.Invariant(
                $"{m_Title.Text} {kSPEED} {string.Join(',', kSTEPS)} {m_Root.Name} {m_Slot.Path} {string.Join(',', m_Boxes.Select(box => box.Node.Name))}"
            );
    }

    private sealed class Place
    {
        public int CODE = 0;
        public Vector2 POS = default;
        public Node? ROOT = null;
    }

    private sealed class Handlers : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Takes two ints, which OnTouch does not, so binding OnTouch to it has to be refused as a
        /// mistake.
        /// </summary>
        public Action<int, int>? m_Pair = null;

        /// <summary>
        /// The handlers are private, and markup still reaches them by name.
        /// </summary>
        private void OnTouch() => Heard.Add("touch");

        private void OnTab(Tab tab) => Heard.Add($"{tab}");

        private void OnTouched(Node touched) => Heard.Add(touched.Name);
    }
}
