/*
 * Names the four kinds of parameter that an animator can hold.
 */
namespace Tornaby.Engine.Animation;

public enum AnimatorParameterType { Trigger, Bool, Int, Float }
