namespace Quenvale.Studio;

/// <summary>A publishing command did not do its work. The message is for whoever ran it.</summary>
public sealed class PublishingException(string message) : Exception(message);
