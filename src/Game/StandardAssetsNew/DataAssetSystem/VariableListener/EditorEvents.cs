// The wired events with one argument that the variable listeners call, under the names scenes know them by.
// Each kind is declared whether or not a listener uses it yet.
#pragma warning disable IDE0005
global using EditorEventFloat = ToyHeap.Engine.WiredEvent<float>;
global using EditorEventInteger = ToyHeap.Engine.WiredEvent<int>;
global using EditorEventVector3 = ToyHeap.Engine.WiredEvent<System.Numerics.Vector3>;
global using EditorEventString = ToyHeap.Engine.WiredEvent<string?>;
