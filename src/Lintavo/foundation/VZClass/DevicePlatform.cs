namespace VZClass;

/// <summary>What the device-class rules branch on. The game runs as <see cref="Desktop"/>; the others keep the phone rules testable.</summary>
public enum DevicePlatform
{
    Desktop,
    Editor,
    Android,
    IOS,
}
