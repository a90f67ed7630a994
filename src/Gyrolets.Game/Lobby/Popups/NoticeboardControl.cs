namespace Dodozav.Lobby;

/// <summary>A notice: the story popup with a text of its own, or with a greeting by name.</summary>
public sealed class NoticeboardControl : WhatsNewController;
