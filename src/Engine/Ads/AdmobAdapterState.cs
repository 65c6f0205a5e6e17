namespace ToyHeap.Engine;

/// <summary>The state of one mediation adapter in the first network's initialisation status.</summary>
public enum AdmobAdapterState
{
    NotReady = 0,
    Ready = 1,
}
