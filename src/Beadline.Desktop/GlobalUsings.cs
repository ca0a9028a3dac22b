// The engine's base object, not System.Object, is what game code means by "Object".
global using Object = Beadline.Engine.Object;
