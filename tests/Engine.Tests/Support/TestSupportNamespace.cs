// ErrorLog moved into the engine's test kit (ToyHeap.Engine.Testing, imported by the project file);
// the old namespace stays declared so test files that still import it compile.
namespace ToyHeap.Tests.Support;
