namespace Tornaby.Engine;

public enum AnimatorParameterType { Trigger, Bool, Int, Float }
