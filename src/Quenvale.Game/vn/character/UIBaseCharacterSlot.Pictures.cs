/*
 * Loads and places the pictures of an image character for the entry that UpdateUI has stored in
 * m_Data. UpdateUI calls UpdateBody, UpdateFace, UpdateEyes and UpdateMouth in that order, and the
 * face must follow the body because it is pasted into the body's texture. Placement tables, looked
 * up by character code, say where each part goes and whether there is a face to paste. Preload
 * finds the same body and face files from an entry passed to it, without touching m_Data.
 */
namespace Quenvale;

// An image character: a body with the face pasted into it, and rows of eye and mouth pictures that the template cycles.
public partial class UIBaseCharacterSlot
{
    /// <summary>
    /// Takes the character's code, and the file name is appended: code 12 with body 3 gives
    /// Textures/Character/Char_12/body_3.
    /// </summary>
    protected string kBUNDLE_PATH = "Textures/Character/Char_{0}/";
    protected string kIMAGE_BODY_NAME = "body_";
    protected string kIMAGE_FACE_NAME = "face_";
    protected string kIMAGE_EYES_NAME = "eyes_";
    protected string kIMAGE_MOUTH_NAME = "mouth_";

    /// <summary>
    /// Null in a slot that draws no image character; the body, face and preload steps then do
    /// nothing, and UpdateEffect ends the slot's progress at once.
    /// </summary>
    protected Picture? m_TextureOfBody;
    protected Widget? m_WidgetOfFace;
    protected Node? m_RootOfEyes;
    protected Picture[] m_TextureOfEyes = [];
    protected Node? m_RootOfMouth;
    protected Picture[] m_TextureOfMouth = [];

    /// <summary>
    /// In these four tables CODE is a character's code, and the first match counts. A missing row
    /// means something different in each: the body goes to zero, the face is not pasted, and eyes
    /// and mouth stay where their root was.
    /// </summary>
    protected List<VNCharacterPosition> m_ListOfBodyPosition = [];
    protected List<VNCharacterPosition> m_ListOfFacePosition = [];
    protected List<VNCharacterPosition> m_ListOfEyesPosition = [];
    protected List<VNCharacterPosition> m_ListOfMouthPosition = [];
    protected Pivot m_Pivot = Pivot.Top;
    protected bool m_IsEyesDirection = true;
    protected bool m_IsMouthDirection = true;
    protected bool m_IsEyesImg;
    protected bool m_IsActiveMouth;

    public enum kIMAGE_TYPE
    {
        Body = 0,
        Face = 1,
        Eyes = 2,
        Mouth = 3,
    }

    /// <summary>
    /// DisposeObject empties these before the slot returns to the pool.
    /// </summary>
    protected IEnumerable<Picture> Pictures =>
        m_TextureOfBody == null ? [] : [m_TextureOfBody, .. m_TextureOfEyes, .. m_TextureOfMouth];

    /// <summary>
    /// Zero is also a valid position, so callers must test the result rather than pos. Preload
    /// cannot use this, since it reads the entry on show, and asks the face table directly.
    /// </summary>
    public virtual bool TryGetFacePosition(out Vector2 pos)
    {
        var found = FindPosition(m_ListOfFacePosition);
        pos = found ?? Vector2.Zero;
        return found != null;
    }

    public virtual string GetImageFileName(kIMAGE_TYPE type, string prefix, int code) => prefix + code;

    public virtual string GetBundleName(kIMAGE_TYPE type, int code) => kBUNDLE_NAME;

    public virtual Texture? GetResource(kIMAGE_TYPE type, string path, int code) =>
        VNAssets.Load<Texture>(GetBundleName(type, code), path, VNAssets.kPICTURE_EXTENSION);

    /// <summary>
    /// Has the body and face that an entry would show decoded on worker threads, for a line still to come. A body that
    /// takes a face is only read, to paste the face in, and decoding it on the spot would hold up that line's frame.
    /// </summary>
    public void Preload(VNCharacterData data)
    {
        if (m_TextureOfBody == null)
            return;

        // Uses the code of the entry passed in, because the slot asked may be idle, with no
        // m_Data, or showing somebody else.
        var body = Load(kIMAGE_TYPE.Body, data.CODE, GetImageFileName(kIMAGE_TYPE.Body, kIMAGE_BODY_NAME, data.BODY));
        if (FindPosition(m_ListOfFacePosition, data.CODE) == null)
        {
            body?.DecodeAhead();
            return;
        }
        body?.DecodeAheadForReading();
        var faceName = GetImageFileName(kIMAGE_TYPE.Face, kIMAGE_FACE_NAME, data.FACE);
        Load(kIMAGE_TYPE.Face, data.CODE, faceName)?.DecodeAheadForReading();
    }

    protected virtual void UpdateBody()
    {
        if (m_TextureOfBody == null)
            return;
        UpdateTexture(m_TextureOfBody, kIMAGE_TYPE.Body, kIMAGE_BODY_NAME, m_Data!.BODY);
        m_TextureOfBody.Pivot = m_Pivot;
        // Falls back to zero because a pooled slot may still hold the place of the character it
        // showed before.
        m_TextureOfBody.Node.Position = FindPosition(m_ListOfBodyPosition) ?? Vector2.Zero;
    }

    /// <summary>The composed body has no name, so the next entry starts from the plain one again.</summary>
    protected virtual void UpdateFace()
    {
        var hasFace = TryGetFacePosition(out var position);
        m_WidgetOfFace?.Node.Position = position;
        if (!hasFace || m_TextureOfBody?.Texture is not { } body)
            return;

        // Without a face file the plain body stays. The casts drop the fraction towards zero, so
        // 10.7 becomes 10 and -10.7 becomes -10.
        if (Load(kIMAGE_TYPE.Face, GetImageFileName(kIMAGE_TYPE.Face, kIMAGE_FACE_NAME, m_Data!.FACE)) is { } face)
            m_TextureOfBody.Texture = FaceComposer.CombineTextures(body, face, (int)position.X, (int)position.Y);
    }

    protected virtual void UpdateEyes()
    {
        m_IsEyesImg = m_IsEyesDirection && m_TextureOfEyes.Length > 0;
        if (m_IsEyesImg)
            UpdateRow(m_RootOfEyes, m_TextureOfEyes, kIMAGE_TYPE.Eyes, kIMAGE_EYES_NAME, m_ListOfEyesPosition);
    }

    protected virtual void UpdateMouth()
    {
        // The entry's flag works the other way round: MOUTH set to true means an inactive mouth,
        // and its row is not loaded.
        m_IsActiveMouth = !m_Data!.MOUTH;
        if (m_IsMouthDirection && m_IsActiveMouth)
            UpdateRow(m_RootOfMouth, m_TextureOfMouth, kIMAGE_TYPE.Mouth, kIMAGE_MOUTH_NAME, m_ListOfMouthPosition);
    }

    private void UpdateRow(Node? root, Picture[] row, kIMAGE_TYPE type, string prefix, List<VNCharacterPosition> table)
    {
        // Files are numbered from 1 and do not depend on the entry's face: a row of three eye
        // widgets takes eyes_1 to eyes_3.
        for (var i = 0; i < row.Length; i++)
            UpdateTexture(row[i], type, prefix, i + 1);
        if (FindPosition(table) is { } position)
            root?.Position = position;
    }

    private void UpdateTexture(Picture widget, kIMAGE_TYPE type, string prefix, int number)
    {
        var fileName = GetImageFileName(type, prefix, number);
        if (!widget.ShowPicture(fileName, () => Load(type, fileName)))
            return;
        // An earlier fade-out can have left the body's widget at 0.
        widget.Alpha = 1;
        widget.MakePixelPerfect();
    }

    private Texture? Load(kIMAGE_TYPE type, string fileName) => Load(type, m_Data!.CODE, fileName);

    private Texture? Load(kIMAGE_TYPE type, int code, string fileName) =>
        GetResource(type, string.Format(kBUNDLE_PATH, code) + fileName, code);

    /// <summary>
    /// UpdateEffect hands this to CreateEffect as the setter for fades. A pasted face fades with
    /// the body; a separate face widget has to be set as well.
    /// </summary>
    private void SetBodyAlpha(float alpha)
    {
        m_TextureOfBody?.Alpha = alpha;
        m_WidgetOfFace?.Alpha = alpha;
    }
}
