passed vec2 at;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    at = corner;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D world;
uniform vec2 pixel, origin;
out vec4 result;

#if SMOOTH_EDGES
float brightness(int x, int y)
{
    ivec2 spot = clamp(ivec2(gl_FragCoord.xy - origin) + ivec2(x, y), ivec2(0), textureSize(world, 0) - 1);
    vec2 color = texelFetch(world, spot, 0).rg;
    return color.r * 0.5 + color.g * 1.5;
}

// Blurs along an edge and never across it, so that stairs melt and outlines stay crisp.
vec3 smoothed()
{
    float rising = brightness(1, 1) - brightness(-1, -1);
    float falling = brightness(1, -1) - brightness(-1, 1);
    vec2 along = vec2(falling - rising, rising + falling);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.22), -1.7, 1.7) * 0.36 * pixel;
    return (texture(world, at + along).rgb + texture(world, at - along).rgb) * 0.5;
}
#else
vec3 smoothed() { return texture(world, at).rgb; }
#endif

void main()
{
    vec2 fromMiddle = at - 0.5;
    float corner = dot(fromMiddle, fromMiddle);
    result = vec4(smoothed() * (1.0 - corner * corner * vec3(0.8, 0.75, 0.45)), 1.0);
}
#endif
