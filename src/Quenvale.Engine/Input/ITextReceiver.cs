namespace Quenvale.Engine;

/// <summary>A field that takes the keyboard while it is <see cref="Input.TextFocus"/>.</summary>
public interface ITextReceiver
{
    void ReceiveText(string text);

    /// <summary>The input method's unfinished text; empty when there is none any more.</summary>
    void ReceiveComposition(string text);

    void ReceiveKey(Key key);

    /// <summary>The keyboard went elsewhere.</summary>
    void LoseTextFocus();
}
