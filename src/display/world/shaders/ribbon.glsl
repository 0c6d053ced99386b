passed vec4 tint;
passed vec4 stroke;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 strokeAtCorner;
uniform mat4 toClip;

void main()
{
    tint = color;
    stroke = strokeAtCorner;
    gl_Position = toClip * vec4(position, 1.0);
}
#else
// The members of Stroke.
const int Soft = 1, Dashed = 2, Chevrons = 3, Beam = 4;
out vec4 result;

float dash(float along, float share)
{
    return clamp((share * 0.5 - abs(fract(along) - 0.5)) / max(fwidth(along), 1e-4) + 0.5, 0.0, 1.0);
}

void main()
{
    int kind = int(stroke.z + 0.5);
    float across = abs(stroke.y);
    float inside = clamp((1.0 - across) / max(fwidth(stroke.y), 1e-4), 0.0, 1.0);
    float marks = dash(stroke.x + (kind == Chevrons ? across * 0.33 : 0.0), kind == Chevrons ? 0.42 : 0.6);
    vec3 color = tint.rgb;

    if (kind == Soft || kind == Beam)
        inside = smoothstep(0.0, 0.75, 1.0 - across);
    if (kind == Dashed || kind == Chevrons)
        inside *= marks;
    if (kind == Beam)
        color = mix(color, vec3(1.0), smoothstep(0.6, 0.85, 1.0 - across));
    result = vec4(color, stroke.w) * tint.a * inside;
}
#endif
