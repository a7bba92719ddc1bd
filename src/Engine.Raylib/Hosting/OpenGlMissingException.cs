namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>The display cannot give the OpenGL 3.3 core context the window needs; the message says what it offers.</summary>
public sealed class OpenGlMissingException(string message) : Exception(message);
