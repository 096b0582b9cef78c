namespace Quorvint;

/// <summary>One notification asked of the system: shown <see cref="delaySeconds"/> after it was sent.</summary>
public readonly record struct LocalNotification(int id, string title, string text, int delaySeconds,
    Color smallIconColor, bool silent, int smallIcon);
