using System.Runtime.InteropServices;

namespace Gyrolets.Desktop;

/// <summary>Keeps the process from holding on to memory that it has finished with.</summary>
internal static unsafe class Memory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Larger than what a driver allocates in every frame, and smaller than a full-screen picture.</summary>
    private const int LargeBlock = 3 << 20;

    /// <summary>Left to itself, the C library of Linux keeps freed pictures in its heap, and a heap for every thread.</summary>
    public static void TuneAllocator()
    {
        if (TryFind("mallopt", out nint export))
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(MapThreshold, LargeBlock);
            setOption(TrimThreshold, 2 * LargeBlock);
            setOption(MostArenas, 2);
        }
    }

    /// <summary>Stops the game for a moment, so it is for a change of scene. Steady frames never cause a collection.</summary>
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        if (TryFind("malloc_trim", out nint export))
        {
            ((delegate* unmanaged<nuint, int>)export)(0);
        }
    }

    private static bool TryFind(string function, out nint export)
    {
        export = 0;
        return OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out export);
    }
}
