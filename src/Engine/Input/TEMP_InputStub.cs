namespace ToyHeap.Engine; public static class Input { public static bool MultiTouchEnabled { get; set; } = true; }
