namespace TimberTrail.Platform.Timing;

/// <summary>Values of <see cref="GameTime.SleepTimeout"/> that mean something other than a number of seconds.</summary>
public static class SleepTimeouts
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
