namespace Quillop.Platform;

/// <summary>Everything from outside the engine that one frame ran on: its real time, the host's input, the network and the screen.</summary>
public record struct ReplayFrame(double RealDelta, InputReport Input, NetworkReachability Network, int Width, int Height, float Dpi,
    int NativeWidth, bool AdvertClosed);
